namespace Serpentine.Game;

/// <summary>One entry of the board carousel: the board's picture and its name.</summary>
public sealed class CustomBoard : Behaviour
{
    public Image? customThumbnail;
    public Text? customBoardText;
    public BoardInfo? boardInfo;

    public void InitializeBoard(BoardInfo info)
    {
        boardInfo = info;
        if (info is WorkshopBoardInfo workshop)
            CarouselEntry.ShowNamed(customThumbnail, customBoardText, info.CustomBoardSprite, workshop.name, "workshopUntitled");
        else
            CarouselEntry.Show(customThumbnail, customBoardText, info.CustomBoardSprite, info.localizedNameKey);
    }
}
