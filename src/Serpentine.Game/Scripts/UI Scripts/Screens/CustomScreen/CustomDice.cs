namespace Serpentine.Game;

/// <summary>One entry of the dice carousel: the die's picture and its name.</summary>
public sealed class CustomDice : Behaviour
{
    public Image? customThumbnail;
    public Text? customDiceText;
    public BoardInfo? boardInfo;

    public void InitializeDice(BoardInfo info)
    {
        boardInfo = info;
        CarouselEntry.Show(customThumbnail, customDiceText, info.CustomDiceSprite, info.localizedDiceNameKey);
    }
}
