using Serpentine.Game.Tests.Localization;

namespace Serpentine.Game.Tests.Quests;

/// <summary>
/// Every quest's text, with each of its parameters, on a row of the daily tasks screen and on the
/// match end's card, and the chest overlay before and after a click, fit their boxes at a readable
/// size in each of the six languages with the window's shaper and fonts.
/// </summary>
public sealed class DailyLabelFitTests(RealTextMeasure fonts) : IClassFixture<RealTextMeasure>
{
    static IEnumerable<(Func<Quest> quest, (string key, int value)[] keys)> Variants()
    {
        yield return (() => WinQuest.Instance, []);
        foreach (var board in Enum.GetValues<BoardInfo.BoardTheme>())
            yield return (() => WinBoardQuest.Instance, [("_boardTheme", (int)board)]);
        yield return (() => WinDiffBoardsQuest.Instance, []);
        foreach (var type in Enum.GetValues<WinGameSettingQuest.SettingQuestTypes>())
            foreach (var on in new[] { 0, 1 })
                yield return (() => WinGameSettingQuest.Instance, [("winGameSettingQuest_settingQuestType", (int)type), ("winGameSettingQuest_settingOnOff", on)]);
        yield return (() => DiceRollQuest.Instance, [("diceRollQuest_diceNumber", 6)]);
        yield return (() => SnakeAndLadderQuest.Instance, []);
    }

    [Theory]
    [MemberData(nameof(LabelFitTests.Languages), MemberType = typeof(LabelFitTests))]
    public void Daily_texts_fit_their_boxes(int language)
    {
        var problems = new List<string>();
        foreach (var (variant, keys) in Variants())
        {
            using var f = Fixture(language);
            var quest = variant();
            QuestsFixture.Activate(quest, keys);
            f.OpenTasks();
            var card = TaskPopupBuilder.Template().Instantiate<TaskPopup>(Canvas.Create("EndScreen").transform);
            card.InitializeTaskPopup(quest);
            f.host.Step(2);
            problems.AddRange(LabelFitTests.Misfits(quest.QUEST_STRING + " " + string.Join(",", keys.Select(k => k.value))));
        }
        using (var f = Fixture(language))
        {
            f.ShowChests();
            problems.AddRange(LabelFitTests.Misfits("chests"));
            f.Click(f.Chests()[0]);
            f.host.Step(2);
            problems.AddRange(LabelFitTests.Misfits("chests opened"));
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    QuestsFixture Fixture(int language)
    {
        var f = new QuestsFixture();
        f.host.backend.textMeasure = fonts.measure.Measure;
        GameSettings.Language = language;
        return f;
    }
}
