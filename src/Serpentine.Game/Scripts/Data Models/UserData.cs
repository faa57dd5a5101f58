namespace Serpentine.Game;

/// <summary>The player's profile: display name and avatar.</summary>
public sealed class UserData
{
    public int avatarId;
    public string userName = "";

    /// <summary>A new profile: a random avatar and no name chosen yet.</summary>
    public static UserData CreateNew() => new()
    {
        avatarId = GameUtilities.GetRandomAvatarIds(1)[0],
        userName = "",
    };

    /// <summary>
    /// The name to show: until the player names themself (an empty stored name), the current
    /// language's word for "player". Profiles made before kept that word in some language
    /// ("Player"); it follows the language too.
    /// </summary>
    public string DisplayName => IsUnchosen(userName) ? GameUtilities.GetLocalizedPlayerCapitalized() : userName;

    static bool IsUnchosen(string name) =>
        name.Length == 0 || LocalizationSystem.ValuesInEveryLanguage(GameUtilities.PLAYER_KEY).Any(w => GameUtilities.Capitalized(w) == name);
}
