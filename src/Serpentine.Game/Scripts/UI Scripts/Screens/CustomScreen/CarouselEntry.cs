namespace Serpentine.Game;

/// <summary>Fills a carousel entry: its picture, and its name bound to a key so that it follows the language.</summary>
public static class CarouselEntry
{
    public static void Show(Image? picture, Text? name, Sprite? sprite, string key)
    {
        if (picture is not null)
            picture.sprite = sprite;
        if (name is null)
            return;
        name.text = LocalizationSystem.GetLocalizedValue(key);
        var localizer = name.GetComponent<TextLocalizerUI>() ?? name.gameObject.AddComponent<TextLocalizerUI>();
        localizer.localizedString = key;
    }

    /// <summary>Fills an entry with a name of the player's, as it stands; an entry without one shows the key's text.</summary>
    public static void ShowNamed(Image? picture, Text? name, Sprite? sprite, string playerName, string unnamedKey)
    {
        if (playerName.Length == 0 || name is null)
        {
            Show(picture, name, sprite, unnamedKey);
            return;
        }
        if (picture is not null)
            picture.sprite = sprite;
        // the entry's text follows no key any more
        if (name.GetComponent<TextLocalizerUI>() is TextLocalizerUI localizer)
            localizer.localizedString = default;
        name.text = playerName;
    }
}
