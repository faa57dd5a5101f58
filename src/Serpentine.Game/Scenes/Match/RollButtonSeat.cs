namespace Serpentine.Game;

/// <summary>
/// The seat's name on the roll button, for matches of more than one person: the name in a line of
/// its own above the roll label, which moves down to make room.
/// </summary>
public sealed class RollButtonSeat : Behaviour
{
    public Text? seatText;
    public RectTransform? rollLabel;

    /// <summary>Shows the name, or only the roll label when name is null.</summary>
    public void Show(string? name)
    {
        if (seatText is null || rollLabel is null)
            return;
        seatText.text = name ?? "";
        seatText.gameObject.SetActive(name is not null);
        rollLabel.anchorMin = new Vector2(0, 0);
        rollLabel.anchorMax = new Vector2(1, name is null ? 1 : 0.6f);
        rollLabel.offsetMin = new Vector2(30, name is null ? 15 : 12);
        rollLabel.offsetMax = new Vector2(-30, name is null ? -7 : 0);
    }
}
