namespace Serpentine.Game;

/// <summary>
/// Puts a hand-edited or damaged profile back in range when the menu opens: each value that is out
/// takes the nearest valid one and is logged once; nothing else is touched. (The wallet mends itself.)
/// </summary>
public static class MenuInputRepair
{
    public static void RepairProfile(UserData user)
    {
        // An empty name is no fault: the player has not chosen one yet.
        var name = ProfileName.Clean(user.userName);
        var changed = false;
        if (name != user.userName)
        {
            Log.Warning($"the stored name ({user.userName.Length} characters) is not a usable name; it reads '{name}'");
            user.userName = name;
            changed = true;
        }
        var count = GameUtilities.GetAvatarCount();
        var avatar = Repaired(user.avatarId, count);
        if (avatar != user.avatarId)
        {
            Log.Warning($"the stored avatar {user.avatarId} is not one of the {count} avatars; it is {avatar}");
            user.avatarId = avatar;
            changed = true;
        }
        if (changed)
            User.Instance.SaveUserData();
    }

    /// <summary>A picture id in range: a negative one is the first, one past the catalogue wraps around it.</summary>
    public static int Repaired(int id, int count) => count <= 0 ? id : id < 0 ? 0 : id % count;
}
