using System.Globalization;

namespace Serpentine.Game;

/// <summary>The time left until tomorrow's quests (the next local midnight), as hours and minutes, kept up to date.</summary>
public sealed class NewQuestsCountdown : Behaviour
{
    public Text? text;
    string _shown = "";

    protected override void OnEnable() => Show();

    protected override void Update() => Show();

    /// <summary>Hours and minutes from <paramref name="now"/> to the next midnight, a started minute counted whole.</summary>
    public static string Left(DateTime now)
    {
        var left = now.Date.AddDays(1) - now;
        var minutes = (int)Math.Ceiling(left.TotalMinutes);
        return (minutes / 60).ToString(CultureInfo.InvariantCulture) + ":" + (minutes % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    void Show()
    {
        if (text is null)
            return;
        var shown = LocalNumbers.Format(LocalizationSystem.GetLocalizedValue("dailyTasksScreenNewQuestsIn"), Left(DailyClock.now()));
        // the text is laid out again only when the minute changes
        if (shown != _shown)
            text.text = _shown = shown;
    }
}
