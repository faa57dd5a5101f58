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
}
