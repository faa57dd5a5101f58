using Serpentine.Engine;

namespace Serpentine.Game;

/// <summary>Keeps the text element of its object showing its key's text, refreshing it when the language changes.</summary>
public sealed class TextLocalizerUI : Behaviour
{
    public static event Action? OnLanguageChangedEvent;

    public Text? textField;
    public LocalizedString localizedString;

    internal static void RaiseLanguageChanged() => OnLanguageChangedEvent?.Invoke();

    protected override void Start()
    {
        OnLanguageChangedEvent += OnLanguageChanged;
        textField = GetComponent<Text>();
        Refresh();
    }

    protected override void OnDestroy() => OnLanguageChangedEvent -= OnLanguageChanged;

    void OnLanguageChanged()
    {
        // A component of a finished engine (its scene gone without a destroy) only unsubscribes.
        if (!alive)
        {
            OnLanguageChangedEvent -= OnLanguageChanged;
            return;
        }
        Refresh();
    }

    void Refresh()
    {
        if (textField is not null && localizedString.key is not null)
            textField.text = LocalizationSystem.GetLocalizedValue(localizedString.key);
    }
}
