/*
 * Checks the analytics events from the static Send methods of AnalyticsController down to the JSON
 * lines on disk. The first tests go through the controller that the constructor's scene creates,
 * and the later ones use JsonLinesAnalyticsService directly with small limits. Events are queued
 * and written in batches, so a test must flush before it reads the file.
 */
using System.Text.Json;
using Serpentine.Engine.Testing;

namespace Serpentine.Game.Tests.Platform;

public sealed class AnalyticsTests : IDisposable
{
    readonly TestHost _host = new();

    public AnalyticsTests()
    {
        _host.Register(0, "Menu", () => new SceneObject("Analytics").AddComponent<AnalyticsController>());
        _host.Load(0);
    }

    public void Dispose() => _host.Dispose();

    string FilePath => Path.Combine(_host.dataPath, AnalyticsController.ANALYTICS_FILE_NAME);

    /// <summary>
    /// Flushes first so that queued events are on disk, then parses each line on its own. A record
    /// broken over two lines would throw here.
    /// </summary>
    List<JsonElement> Lines()
    {
        AnalyticsController.instance!.Flush();
        return File.ReadAllLines(FilePath).Select(l => JsonDocument.Parse(l).RootElement).ToList();
    }

    [Fact]
    public void Each_event_is_one_json_line_with_its_time_kind_name_value_and_fields()
    {
        AnalyticsController.SendDesignEvent("GameScene:OpenSettingsScreen", -1);
        AnalyticsController.SendDesignEvent("MainScene:SettingsScreen:SetSpeed", 2);
        AnalyticsController.SendResourcesEvent(AnalyticsController.ResourceFlowType.Source, "Gems", 1, "Gameplay", "EndGamePlayerWin");
        AnalyticsController.SendProgressionEvent(AnalyticsController.ProgressionStatus.Start, "Match_3");
        AnalyticsController.SendProgressionEvent(AnalyticsController.ProgressionStatus.Complete, "Match_3", "Classic", "", 40);
        AnalyticsController.SendBusinessEvent("USD", 99, "Board", "Viking", "Shop");
        AnalyticsController.SendErrorEvent(AnalyticsController.ErrorSeverity.Warning, "odd");

        var lines = Lines();

        // The name is built from the parts that are given: "Match_3" and "Classic" become
        // "Match_3:Classic", and the empty third part adds no trailing colon. A resource event is
        // named by its last argument, not by its currency.
        Assert.Equal(
            ["design:Application started", "design:GameScene:OpenSettingsScreen", "design:MainScene:SettingsScreen:SetSpeed", "resource:EndGamePlayerWin",
             "progression:Match_3", "progression:Match_3:Classic", "business:Viking", "error:Warning"],
            lines.Select(l => l.GetProperty("kind").GetString() + ":" + l.GetProperty("name").GetString()));
        // A design value of -1 means no value and is written as null, while 2 is kept as a number.
        Assert.Equal(JsonValueKind.Null, lines[1].GetProperty("value").ValueKind);
        Assert.Equal(2, lines[2].GetProperty("value").GetDouble());
        Assert.Equal("Gems", lines[3].GetProperty("fields").GetProperty("currency").GetString());
        Assert.Equal("Source", lines[3].GetProperty("fields").GetProperty("flow").GetString());
        Assert.Equal(JsonValueKind.Null, lines[4].GetProperty("value").ValueKind); // no score
        // A part that was not given must be left out of the fields altogether, not written as null
        // or empty text.
        Assert.False(lines[4].GetProperty("fields").TryGetProperty("progression2", out _));
        Assert.Equal(40, lines[5].GetProperty("value").GetInt32());
        Assert.Equal("Complete", lines[5].GetProperty("fields").GetProperty("status").GetString());
        Assert.True(DateTime.UtcNow - lines[0].GetProperty("time").GetDateTime().ToUniversalTime() < TimeSpan.FromMinutes(1));
    }

    [Fact]
    public void The_app_start_is_reported_once_however_often_the_first_scene_opens()
    {
        // The constructor has already opened the scene once, so this makes five openings for one
        // event and one surviving controller.
        for (var i = 0; i < 4; i++)
        {
            _host.Load(0);
            _host.Step();
        }

        Assert.Single(Lines(), l => l.GetProperty("name").GetString() == "Application started");
        Assert.Single(SceneObject.FindObjectsOfType<AnalyticsController>());
    }

    [Fact]
    public void The_file_is_appended_to_across_runs_and_moved_aside_at_its_size_limit()
    {
        var path = Path.Combine(_host.dataPath, "small.jsonl");
        File.WriteAllText(path, "{\"earlier\":true}\n");
        // The limit is small enough for ten events to pass it, so the file is moved aside during
        // the run.
        using (var service = new JsonLinesAnalyticsService(path, maxFileBytes: 700))
        {
            for (var i = 0; i < 10; i++)
                service.Send(new AnalyticsEvent(DateTime.UtcNow, "design", "Event" + i, null, new Dictionary<string, string>()));
            service.Flush();
            Assert.True(File.Exists(service.rotatedPath));
            // The line from the earlier run must come first in the moved file, which shows that
            // the service appended to the old content and did not overwrite it.
            Assert.StartsWith("{\"earlier\":true}", File.ReadAllText(service.rotatedPath));
            Assert.True(new FileInfo(path).Length < 700);
            Assert.Contains("\"Event9\"", File.ReadAllText(path));
        }
    }

    [Fact]
    public void A_batch_that_fails_loses_only_its_own_events_and_the_queued_ones_are_still_written()
    {
        var path = Path.Combine(_host.dataPath, "unrotatable.jsonl");
        using var service = new JsonLinesAnalyticsService(path, maxFileBytes: 1);
        Directory.CreateDirectory(service.rotatedPath); // every batch fills the file and then fails to move it aside

        for (var i = 0; i < 200; i++)
            service.Send(new AnalyticsEvent(DateTime.UtcNow, "design", "Event" + i, null, new Dictionary<string, string>()));
        service.Flush();

        // The events of a batch are written before the move is tried, so a failing move costs none
        // of them. The failure must not stop the writer either, or later batches would be missing.
        Assert.Equal(200, File.ReadAllLines(path).Length);
    }

    [Fact]
    public void A_full_queue_drops_events_instead_of_waiting()
    {
        var blocked = Path.Combine(_host.dataPath, "blocked");
        Directory.CreateDirectory(blocked);
        using var service = new JsonLinesAnalyticsService(blocked, queueCapacity: 4); // a folder cannot be opened as a file

        // Far more events than the four places in the queue. Send has to return at once when the
        // queue is full, or the game would stall on a disk that cannot be written.
        for (var i = 0; i < 10_000; i++)
            service.Send(new AnalyticsEvent(DateTime.UtcNow, "design", "Flood", null, new Dictionary<string, string>()));
        service.Flush();

        // The exact number depends on how quickly the queue is emptied during the loop, so only a
        // loss of at least one is checked.
        Assert.True(service.dropped > 0);
    }
}
