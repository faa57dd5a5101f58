namespace Serpentine.Game;

/// <summary>Finds what makes a match setup unplayable; an unknown board theme is not a problem (it plays as Classic).</summary>
public static class MatchSetupCheck
{
    public const int MAX_SEATS = 4;

    /// <summary>A description of the first problem, or null for a playable setup.</summary>
    public static string? Problem(GameInitializeData setup)
    {
        var seats = setup.playerTypes?.Length ?? 0;
        if (setup.playerNames is null || setup.playerTypes is null || setup.avatars is null || setup.stones is null)
            return "a seat list is missing";
        if (setup.playerNames.Length != seats || setup.avatars.Length != seats || setup.stones.Length != seats)
            return $"seat lists differ in length: {setup.playerNames.Length} names, {seats} types, {setup.avatars.Length} avatars, {setup.stones.Length} stones";
        if (seats < 2 || seats > MAX_SEATS)
            return $"{seats} seats; a match has 2 to {MAX_SEATS}";
        for (var i = 0; i < seats; i++)
        {
            if (!Enum.IsDefined(setup.playerTypes[i]))
                return $"seat {i} has unknown player type {(int)setup.playerTypes[i]}";
            if (OutsidePictures(setup.avatars[i], GameUtilities.GetAvatarCount()))
                return $"seat {i} has avatar {setup.avatars[i]}, outside the pictures";
            if (OutsidePictures(setup.stones[i], GameUtilities.GetStoneSpriteCount()))
                return $"seat {i} has stone {setup.stones[i]}, outside the pictures";
        }
        return null;
    }

    // Without any pictures loaded every id shows a placeholder, so only a negative id is out.
    static bool OutsidePictures(int id, int count) => id < 0 || count > 0 && id >= count;
}
