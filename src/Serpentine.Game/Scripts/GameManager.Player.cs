/*
 * Ties a seat's name and type to its stone; the seat number is its index in playerList.
 */
namespace Serpentine.Game;

public partial class GameManager
{
    /// <summary>One seat of the match.</summary>
    public sealed class Player
    {
        public enum PlayerType
        {
            COMPUTER = 0,
            HUMAN = 1,
        }

        public string playerName;
        /// <summary>
        /// ShowRollAndMove dereferences this unchecked, so a seat that rolls needs a stone.
        /// </summary>
        public Stone? stone;
        public PlayerType playerType;

        public Player(string playerName, PlayerType playerType, Stone? stone)
        {
            this.playerName = playerName;
            this.stone = stone;
            this.playerType = playerType;
        }
    }
}
