namespace Serpentine.Game;

/// <summary>
/// The exact figures of the board being built beside Classic's, worked out again at every change: the
/// rolls of one stone alone, the rounds of a 2- and a 4-seat match, the chance a 2-seat match is over
/// within 20 rounds, how it compares with Classic in a line, and a chart of how many rounds a 2-seat
/// match lasts (bars for this board, marks for Classic).
/// </summary>
public sealed class WorkshopFiguresView : Behaviour
{
    public const int CHART_ROUNDS = 40;
    public const int WITHIN_ROUNDS = 20;

    /// <summary>This board's and Classic's figure on each row: rolls alone, rounds of 2 seats, of 4, over within 20 rounds.</summary>
    public Text[] boardValues = [];
    public Text[] classicValues = [];

    /// <summary>"Longer than Classic by 4 rounds".</summary>
    public Text? comparison;

    /// <summary>The chart's bars (this board) and marks (Classic), one per round from the first.</summary>
    public RectTransform[] bars = [];
    public RectTransform[] marks = [];

    /// <summary>The chart's height in its own units, for the tallest bar.</summary>
    public float chartHeight;

    /// <summary>The figures shown, or null before the first board.</summary>
    public WorkshopFigures? shown { get; private set; }

    // the board and rules the figures shown were worked out for: a board never changes, so one shown already is not solved again
    (WorkshopBoard board, HouseRules rules)? _shownFor;

    /// <summary>Works the board's figures out and shows them, unless they are shown for it already.</summary>
    public void Show(WorkshopBoard board)
    {
        var rules = WorkshopFigures.CurrentRules();
        if (_shownFor is var (last, lastRules) && ReferenceEquals(last, board) && lastRules == rules)
            return;
        _shownFor = (board, rules);
        shown = WorkshopFigures.Of(board, rules);
        Fill(shown, WorkshopFigures.Classic(rules));
    }

    void Fill(WorkshopFigures? figures, WorkshopFigures classic)
    {
        Row(0, figures?.expectedMoves, classic.expectedMoves);
        Row(1, figures?.ExpectedRounds(2), classic.ExpectedRounds(2));
        Row(2, figures?.ExpectedRounds(4), classic.ExpectedRounds(4));
        if (boardValues.Length > 3)
        {
            boardValues[3].text = figures is null ? "–" : LocalNumbers.Percent(figures.ChanceOverWithin(2, WITHIN_ROUNDS), 0);
            classicValues[3].text = LocalNumbers.Percent(classic.ChanceOverWithin(2, WITHIN_ROUNDS), 0);
        }
        if (comparison is not null)
            comparison.text = figures is null ? "" : Comparison(figures.ExpectedRounds(2) - classic.ExpectedRounds(2));
        if (bars.Length == 0)
            return;
        // the chart reaches the round by which nearly every match of either board is over, a bar for as many rounds as that takes
        var last = Math.Max(figures?.RoundsForChance(2, LAST_CHANCE) ?? 0, classic.RoundsForChance(2, LAST_CHANCE));
        var perBar = Math.Max(1, (last + bars.Length - 1) / bars.Length);
        var shares = new (double board, double classic)[bars.Length];
        for (var k = 0; k < bars.Length; k++)
            for (var round = k * perBar + 1; round <= (k + 1) * perBar; round++)
                shares[k] = (shares[k].board + (figures?.ChanceEndsIn(2, round) ?? 0), shares[k].classic + classic.ChanceEndsIn(2, round));
        var tallest = Math.Max(1e-9, shares.Max(s => Math.Max(s.board, s.classic)));
        for (var k = 0; k < bars.Length; k++)
        {
            bars[k].sizeDelta = bars[k].sizeDelta with { Y = (float)(shares[k].board / tallest) * chartHeight };
            if (k < marks.Length)
                marks[k].anchoredPosition = marks[k].anchoredPosition with { Y = (float)(shares[k].classic / tallest) * chartHeight };
        }
    }

    /// <summary>The share of matches the chart shows whole, the rest being the longest few.</summary>
    public const double LAST_CHANCE = 0.99;

    void Row(int row, double? value, double classic)
    {
        if (row >= boardValues.Length)
            return;
        boardValues[row].text = value is double v ? LocalNumbers.Format("{0:0.0}", v) : "–";
        classicValues[row].text = LocalNumbers.Format("{0:0.0}", classic);
    }

    /// <summary>How a board's 2-seat match compares with Classic's, in whole rounds.</summary>
    public static string Comparison(double extraRounds)
    {
        var rounds = (int)Math.Round(Math.Abs(extraRounds));
        var key = rounds == 0 ? "workshopAsLongAsClassic"
            : extraRounds > 0 ? (rounds == 1 ? "workshopLongerByOne" : "workshopLongerBy")
            : rounds == 1 ? "workshopShorterByOne" : "workshopShorterBy";
        return LocalNumbers.Format(LocalizationSystem.GetLocalizedValue(key), rounds);
    }
}
