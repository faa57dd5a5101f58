namespace Serpentine.Game;

/// <summary>Remembers per seat whether its stone came to rest on square 13 in the match.</summary>
public abstract class SquareThirteenAchievement<T> : SeatFlagAchievement<T> where T : SquareThirteenAchievement<T>, new()
{
    public static readonly int[] LANDING_REQUIREMENT = [13];

    public bool GetLander(int stoneID) => GetSeatFlag(stoneID);

    public void SetLander(int stoneID, bool value) => SetSeatFlag(stoneID, value);

    public void SaveLanding(int nodeID, int stoneId)
    {
        if (!IsCompleted() && LANDING_REQUIREMENT.Contains(nodeID))
            SetLander(stoneId, true);
    }
}
