using static Serpentine.Game.AudioSystem;

namespace Serpentine.Game;

/// <summary>
/// Every fact of one board theme outside its snakes and ladders and its art. Its name is the enum
/// member's: the picture folder, the art's style and the command line's board name.
/// </summary>
/// <param name="SoundSuffix">The clip-name suffix of its five game sounds ("ThrowDice_SciFi").</param>
/// <param name="Ambience">Its ambience loop, or none (Viking plays music alone).</param>
/// <param name="Price">Diamonds in the shop; 0 for a free board.</param>
/// <param name="ShopKey">The preferences key of the owned flag of a sold board; null for a free board, owned from the start.</param>
/// <param name="ShopPlace">Where a sold board stands in the shop and the custom match's carousels, from 1; 0 for a free board.</param>
/// <param name="SlotColor">The colour of the seat panels in a match on it.</param>
/// <param name="Board">A fresh definition of the board.</param>
public sealed record ThemeRow(
    BoardInfo.BoardTheme Theme,
    string NameKey,
    string DiceNameKey,
    string SoundSuffix,
    AudioManager.Music Music,
    Audio? Ambience,
    Audio MusicTrack,
    int Price,
    string? ShopKey,
    int ShopPlace,
    Color SlotColor,
    Func<BoardInfo> Board)
{
    public string Name => Theme.ToString();

    public bool Sold => ShopKey is not null;

    /// <summary>The looping tracks of its music, ambience first.</summary>
    public Audio[] Tracks => Ambience is Audio ambience ? [ambience, MusicTrack] : [MusicTrack];
}
