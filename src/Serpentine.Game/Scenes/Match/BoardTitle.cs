namespace Serpentine.Game;

/// <summary>
/// Names the board above it once the match's setup is known: a resumed match reads its setup from
/// the save as the scene starts, after the scene was built.
/// </summary>
[ExecutionOrder(-900)]
public sealed class BoardTitle : Behaviour
{
    protected override void Start()
    {
        var key = BoardInfo.ThemeToBoardInfo(GameInitializeData.instance?.boardTheme ?? BoardInfo.BoardTheme.Classic).LocalizedNameKey;
        if (GetComponent<TextLocalizerUI>() is TextLocalizerUI localizer)
            localizer.localizedString = key;
        if (GetComponent<Text>() is Text text)
            text.text = LocalizationSystem.GetLocalizedValue(key);
    }
}
