namespace Serpentine.Game;

/// <summary>Start matches wearing every avatar.</summary>
public sealed class ManyFacesAchievement : Achievement<ManyFacesAchievement>
{
    public const string AVATAR_HISTORY_STRING = "manyFacesAchievement_usedAvatar_";

    public override string ACHIEVEMENT_STRING => "manyFacesAchievement";

    // Without avatar pictures there is nothing to wear, and nothing is completed by their absence.
    public override int MAX_STAGE => Math.Max(1, GameUtilities.GetAvatarCount());

    /// <summary>The avatars worn so far, among the pictures there are.</summary>
    int WornCount() => Enumerable.Range(0, GameUtilities.GetAvatarCount()).Count(GetAvatarUsedStatus);

    public bool GetAvatarUsedStatus(int avatarId) => AchievementPrefs.ReadFlag(SeatKey(AVATAR_HISTORY_STRING, avatarId));

    public void SetAvatarUsedStatus(int avatarId, bool value) => SetFlag(SeatKey(AVATAR_HISTORY_STRING, avatarId), value);

    public void TryAdvanceAvatar(int avatarId)
    {
        if (IsCompleted() || GetAvatarUsedStatus(avatarId))
            return;
        SetAvatarUsedStatus(avatarId, true);
        CurrentStage = WornCount();
    }

    public override void ResetAchievementProgress()
    {
    }
}
