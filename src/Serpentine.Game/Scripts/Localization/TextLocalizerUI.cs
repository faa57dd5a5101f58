namespace Serpentine.Game;

/// <summary>Keeps the text element of its object showing its key's text, refreshing it when the language changes.</summary>
public sealed class TextLocalizerUI : Behaviour
{
    static readonly PerEngine<Action?> _languageChanged = new(() => null);

    /// <summary>Raised in the running engine when its language changes.</summary>
    public static event Action? OnLanguageChangedEvent
    {
        add => _languageChanged.value += value;
        remove => _languageChanged.value -= value;
    }

    public Text? textField;
    public LocalizedString localizedString;

    internal static void RaiseLanguageChanged() => _languageChanged.value?.Invoke();

    protected override void Start()
    {
        OnLanguageChangedEvent += OnLanguageChanged;
        textField = GetComponent<Text>();
        Refresh();
    }

    protected override void OnDestroy() => OnLanguageChangedEvent -= OnLanguageChanged;

    void OnLanguageChanged() => Refresh();

    void Refresh()
    {
        if (textField is not null && localizedString.key is not null)
            textField.text = LocalizationSystem.GetLocalizedValue(localizedString.key);
    }
}
