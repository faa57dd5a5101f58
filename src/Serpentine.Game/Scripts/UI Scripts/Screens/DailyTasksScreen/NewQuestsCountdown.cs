using System.Globalization;

namespace Serpentine.Game;

/// <summary>The time left until tomorrow's quests (the next local midnight), as hours and minutes, kept up to date.</summary>
public sealed class NewQuestsCountdown : Behaviour
{
    public Text? text;
    // the minute and the words last shown: the line is written again only when one of them changes
    long _minute = -1;
    string _words = "";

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
        var now = DailyClock.now();
        var minute = now.Ticks / TimeSpan.TicksPerMinute;
        var words = LocalizationSystem.GetLocalizedValue("dailyTasksScreenNewQuestsIn");
        if (minute == _minute && words == _words)
            return;
        (_minute, _words) = (minute, words);
        text.text = LocalNumbers.Format(words, Left(now));
    }
}
