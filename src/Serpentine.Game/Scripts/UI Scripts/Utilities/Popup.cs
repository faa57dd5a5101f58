namespace Serpentine.Game;

/// <summary>A question box with yes, no and close. It is hidden until shown and goes away after any answer.</summary>
public sealed class Popup : Behaviour
{
    public SceneObject? popupCanvas;
    public Text? popupText;
    public Text? yesText;
    public Text? cancelText;
    public Button? yesButton;
    public Button? noButton;
    public Button? closeButton;

    public event Action? onYesClickedEvent;
    public event Action? onNoClickedEvent;
    public event Action? onCloseClickedEvent;

    bool _shown;

    // Scene code fills the fields after adding the component, so the box is set up when the scene starts.
    protected override void Start()
    {
        if (!_shown)
            popupCanvas?.SetActive(false);
        yesButton?.onClick.AddListener(() => Answer(onYesClickedEvent, AudioSystem.Audio.Tap));
        noButton?.onClick.AddListener(() => Answer(onNoClickedEvent, AudioSystem.Audio.Back_Button));
        closeButton?.onClick.AddListener(() => Answer(onCloseClickedEvent, AudioSystem.Audio.Back_Button));
    }

    public void InitializePopup(string popupString, string yesString, string noString)
    {
        if (popupText is not null)
            popupText.text = popupString;
        if (yesText is not null)
            yesText.text = yesString;
        if (cancelText is not null)
            cancelText.text = noString;
    }

    public void Show()
    {
        _shown = true;
        popupCanvas?.SetActive(true);
    }

    void Answer(Action? answered, AudioSystem.Audio sound)
    {
        answered?.Invoke();
        AudioManager.instance?.PlayAudio(sound, false, 1);
        SceneObject.Destroy(gameObject);
    }
}
