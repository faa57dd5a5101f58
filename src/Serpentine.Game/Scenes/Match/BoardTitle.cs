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
        if (GameInitializeData.instance is { workshopBoard: not null, workshopName.Length: > 0 } workshop)
        {
            // a workshop board goes by the name its maker gave it
            if (GetComponent<TextLocalizerUI>() is TextLocalizerUI named)
                named.localizedString = default;
            if (GetComponent<Text>() is Text title)
                title.text = workshop.workshopName;
            return;
        }
        var key = GameInitializeData.instance?.workshopBoard is not null
            ? "workshopUntitled"
            : BoardInfo.ThemeToBoardInfo(GameInitializeData.instance?.boardTheme ?? BoardInfo.BoardTheme.Classic).LocalizedNameKey;
        if (GetComponent<TextLocalizerUI>() is TextLocalizerUI localizer)
            localizer.localizedString = key;
        if (GetComponent<Text>() is Text text)
            text.text = LocalizationSystem.GetLocalizedValue(key);
    }
}
