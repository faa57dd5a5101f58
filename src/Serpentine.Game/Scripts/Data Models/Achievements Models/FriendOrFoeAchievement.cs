namespace Serpentine.Game;

/// <summary>Start a match with two or more people.</summary>
public sealed class FriendOrFoeAchievement : CountingAchievement<FriendOrFoeAchievement>
{
    public override string ACHIEVEMENT_STRING => "friendOrFoeAchievement";
    public override int MAX_STAGE => 5;
}
