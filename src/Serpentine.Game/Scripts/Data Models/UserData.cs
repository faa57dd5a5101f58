namespace Serpentine.Game;

/// <summary>The player's profile: display name and avatar.</summary>
public sealed class UserData
{
    public int avatarId;
    public string userName = "";

    /// <summary>A new profile: a random avatar and the capitalised word for "player".</summary>
    public static UserData CreateNew() => new()
    {
        avatarId = GameUtilities.GetRandomAvatarIds(1)[0],
        userName = GameUtilities.GetLocalizedPlayerCapitalized(),
    };
}
