/*
 * Plays one match of a human against the computer through the real screens, then reads back the
 * analytics file it left in the data folder. Taps, key presses and rolls run in a fixed order, and
 * each screen opened or closed on the way should leave its own JSON line. After a flush the lines
 * are split by kind: progression and resource lines are checked against the match and its prize,
 * design lines against the walk through the screens.
 */
using System.Text.Json;
using Serpentine.Game.Tests.Match;
using static Serpentine.Game.GameManager.Player;

namespace Serpentine.Game.Tests.Platform;

public sealed class MatchAnalyticsFileTests
{
    [Fact]
    public void A_played_match_leaves_one_json_line_per_screen_event_in_the_data_folder_in_order()
    {
        // The game speed starts at 1 so that moving the slider to 2 is a real change, which the
        // file must show as SetSpeed2.
        using var match = new MatchFixture(BoardInfo.BoardTheme.Classic, () => { GameSettings.KeepRolling6 = false; GameSettings.GameSpeed = 1; }, PlayerType.HUMAN, PlayerType.COMPUTER);
        var host = match.host;
        host.Step(3);

        // All three conditions are needed: seat 0 to move, the loop waiting, and no die still
        // rolling. Only then do the next placement, tap or roll act on the human's turn.
        void HumansTurn() => host.WaitUntil(() => match.manager is { ActivePlayer: 0, state: GameManager.States.WAITING, isRolling: false }, "the human's turn, the die at rest", 30);

        match.TapRollButton();
        HumansTurn(); // the computer plays its turn meanwhile
        match.Place(0, 15);
        host.Tap("BtnSettings");
        host.Step();
        GameKeyHandler.instance!.settingsScreenController!.gameSpeedSlider!.value = 2;
        host.Tap("BtnDone");
        host.Step();
        match.Roll(5); // 15 -> 20, down the snake to 4
        HumansTurn();
        // The undo offer is what the file calls the ad screen, so this tap and the first Escape
        // give OpenAdScreen and ExitAdScreen, and the next two give OpenExitScreen and
        // ExitExitScreen.
        host.Tap("BtnUndo");
        host.Step();
        host.Press(KeyCode.Escape); // closes the undo offer
        host.Press(KeyCode.Escape); // asks to leave
        host.Press(KeyCode.Escape); // and stays
        // 99 + 1 = 100 ends the match with a human win, the source of OpenGameEndScreenWin and
        // EndGamePlayerWin.
        match.Place(0, 99);
        match.Roll(1);
        host.WaitUntil(() => GameKeyHandler.instance!.gameEndCanvas is { activeSelf: true }, "the match end screen", 10);
        // The menu button is tapped only once the interstitial has gone from over the end screen;
        // the extra second is slack on the ad's own length.
        host.WaitUntil(() => !Advertisement.isShowing, "the interstitial closes", HouseAdOverlay.DefaultAdSeconds + 1);
        host.Tap("BtnMainMenu");
        host.WaitUntil(() => SceneObject.Find("Menu") is not null, "the start scene's menu", 3);
        AnalyticsController.instance!.Flush();

        var all = File.ReadAllLines(Path.Combine(host.dataPath, AnalyticsController.ANALYTICS_FILE_NAME))
            .Select(l => JsonDocument.Parse(l).RootElement)
            .ToList();
        string Field(JsonElement l, string name) => l.GetProperty("fields").GetProperty(name).GetString()!;
        // Read after the match has been counted, so the Start line written at its beginning must
        // already carry the same number as the Complete line.
        var progression = "Match_" + Statistics.Instance.GetStatistics().playedMatchCount;
        Assert.Equal(
            [$"progression Start {progression}", $"progression Complete {progression}", "resource Source EndGamePlayerWin"],
            all.Where(l => l.GetProperty("kind").GetString() is "progression" or "resource")
                .Select(l => l.GetProperty("kind").GetString() == "progression"
                    ? $"progression {Field(l, "status")} {Field(l, "progression1")}"
                    : $"resource {Field(l, "flow")} {Field(l, "itemId")}"));
        var lines = all.Where(l => l.GetProperty("kind").GetString() == "design").ToList();
        Assert.Equal(
            ["Application started", "GameScene:OpenSettingsScreen", "GameScene:SettingsScreen:SetSpeed2", "GameScene:ExitSettingsScreen",
             "GameScene:OpenAdScreen", "GameScene:ExitAdScreen", "GameScene:OpenExitScreen", "GameScene:ExitExitScreen", "GameScene:OpenGameEndScreenWin"],
            lines.Select(l => l.GetProperty("name").GetString()));
        foreach (var line in lines)
        {
            Assert.Equal(["time", "kind", "name", "value", "fields"], line.EnumerateObject().Select(p => p.Name));
            Assert.Equal(JsonValueKind.Null, line.GetProperty("value").ValueKind); // -1: no value
            Assert.Empty(line.GetProperty("fields").EnumerateObject());
        }
        var times = lines.Select(l => l.GetProperty("time").GetDateTime()).ToList();
        // Equal timestamps pass, because Order is a stable sort; only a line dated earlier than
        // the one before it fails.
        Assert.Equal(times.Order(), times);
    }
}
