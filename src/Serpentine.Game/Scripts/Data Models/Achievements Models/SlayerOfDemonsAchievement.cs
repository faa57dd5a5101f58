/*
 * Advances when a human wins with avatar 41 while another seat has avatar 38, judged in one call
 * from the seats' avatars.
 */
namespace Serpentine.Game;

/// <summary>Win wearing the fox mask against a blue demon.</summary>
public sealed class SlayerOfDemonsAchievement : Achievement<SlayerOfDemonsAchievement>
{
    public const int FOX_MASK_AVATAR_ID = 41;
    public const int BLUE_DEMON_AVATAR_ID = 38;

    public override string ACHIEVEMENT_STRING => "slayerOfDemonsAchievement";

    public void TryAdvance(int[] avatars, int playerWin, GameManager.Player.PlayerType winnerType)
    {
        if (winnerType != GameManager.Player.PlayerType.HUMAN || IsCompleted())
            return;
        var winnerIsFox = false;
        var demonOpposes = false;
        // The index is the seat number. With playerWin 0, avatars 41, 5, 38 advance, while 38, 41
        // don't, because the fox must be the winner.
        for (var seat = 0; seat < avatars.Length; seat++)
        {
            // A playerWin outside the array leaves winnerIsFox false, so nothing advances.
            if (seat == playerWin)
                winnerIsFox = avatars[seat] == FOX_MASK_AVATAR_ID;
            else
                demonOpposes |= avatars[seat] == BLUE_DEMON_AVATAR_ID;
        }
        if (winnerIsFox && demonOpposes)
            Advance();
    }

    public override void ResetAchievementProgress()
    {
    }
}
