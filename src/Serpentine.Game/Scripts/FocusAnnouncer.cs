namespace Serpentine.Game;

/// <summary>
/// Says the label of the control that has just been chosen, by the keyboard or the pointer, while
/// spoken turns are on; a switch says its state with it. What the chosen control says is said again
/// when it changes (a switch switched, the text size stepped, the language changed). Lives for the
/// whole run, across scenes.
/// </summary>
public sealed class FocusAnnouncer : Behaviour
{
    Selectable? _told;
    string? _toldLine;

    /// <summary>Starts listening with the first scene that loads.</summary>
    public static void StartWithFirstScene()
    {
        Action<Scene, Scene>? start = null;
        start = (_, _) =>
        {
            SceneManager.activeSceneChanged -= start;
            var host = new SceneObject(nameof(FocusAnnouncer));
            SceneObject.DontDestroyOnLoad(host);
            host.AddComponent<FocusAnnouncer>();
        };
        SceneManager.activeSceneChanged += start;
    }

    protected override void Update()
    {
        var current = Selectable.current;
        if (current != _told)
            (_told, _toldLine) = (current, null);
        if (current is null || !current.alive || !SpokenLines.speaking)
            return;
        var line = Line(current);
        if (line == _toldLine)
            return;
        _toldLine = line;
        SpokenLines.SayNow(line);
    }

    /// <summary>What is said for a control: its label, and for a switch whether it is on ("Less motion, on").</summary>
    public static string Line(Selectable control) => control switch
    {
        Toggle toggle => LocalNumbers.Format(LocalizationSystem.GetLocalizedValue(toggle.isOn ? "spokenSwitchOn" : "spokenSwitchOff"), [Label(control)]),
        _ => Label(control),
    };

    /// <summary>
    /// The words a control shows: its own text, after its row's label when it sits on a row ("Text size, 125%"),
    /// else its row's label (a switch sits beside its label).
    /// </summary>
    public static string Label(Selectable control)
    {
        var row = control.transform.parent?.Find("Label")?.GetComponent<Text>()?.text;
        var own = control.GetComponentInChildren<Text>()?.text;
        if (string.IsNullOrWhiteSpace(own))
            return row ?? "";
        return string.IsNullOrWhiteSpace(row) ? own : row + ", " + own;
    }
}
