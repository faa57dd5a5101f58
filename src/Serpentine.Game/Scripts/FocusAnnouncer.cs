using Serpentine.Engine;

namespace Serpentine.Game;

/// <summary>
/// Says the label of the control that has just been chosen, by the keyboard or the pointer, while
/// spoken turns are on. Lives for the whole run, across scenes.
/// </summary>
public sealed class FocusAnnouncer : Behaviour
{
    Selectable? _told;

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
        if (current == _told)
            return;
        _told = current;
        if (current is not null && current.alive)
            SpokenLines.SayNow(Label(current));
    }

    /// <summary>The words a control shows: its own text, else its row's label (a switch sits beside its label).</summary>
    public static string Label(Selectable control)
    {
        var own = control.GetComponentInChildren<Text>();
        if (own is not null && !string.IsNullOrWhiteSpace(own.text))
            return own.text;
        return control.transform.parent?.Find("Label")?.GetComponent<Text>()?.text ?? "";
    }
}
