namespace Serpentine.Game;

/// <summary>A text key whose value is its text in the current language.</summary>
public readonly record struct LocalizedString(string key)
{
    public string value => LocalizationSystem.GetLocalizedValue(key);

    public static implicit operator LocalizedString(string key) => new(key);
}
