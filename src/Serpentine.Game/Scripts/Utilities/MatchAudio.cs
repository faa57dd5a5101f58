/*
 * Accepts the match's requests to preload and play sounds and returns at once, making no sound and
 * keeping no state, so the calls may come in any order and the theme passed in changes nothing.
 */
namespace Serpentine.Game;

/// <summary>The match's sounds (stand-in until the audio layer lands).</summary>
public static class MatchAudio
{
    public static void PreloadStoneSounds(BoardInfo.BoardTheme theme)
    {
    }

    public static void PreloadRollButton()
    {
    }

    public static void PreloadThrowDice(BoardInfo.BoardTheme theme)
    {
    }

    public static void PlayError()
    {
    }

    public static void PlayMoveTile(BoardInfo.BoardTheme theme)
    {
    }

    public static void PlayLadder(BoardInfo.BoardTheme theme)
    {
    }

    public static void PlaySnake(BoardInfo.BoardTheme theme)
    {
    }

    public static void PlayRollButton()
    {
    }

    public static void PlayThrowDice(BoardInfo.BoardTheme theme)
    {
    }
}
