using System.Globalization;

namespace Serpentine.Game;

/// <summary>
/// The app's one way to report what the player does: design events named by colon-separated
/// paths, wallet changes as resource events, matches as progressions, and the business and
/// error events the service offers. Lives for the whole run; later copies remove themselves.
/// </summary>
public sealed class AnalyticsController : CrossSceneService<AnalyticsController>
{
    public const string ANALYTICS_FILE_NAME = "analytics.jsonl";

    public enum ResourceFlowType
    {
        Source = 1,
        Sink = 2,
    }

    public enum ProgressionStatus
    {
        Start = 1,
        Complete = 2,
        Fail = 3,
    }

    public enum ErrorSeverity
    {
        Debug = 1,
        Info = 2,
        Warning = 3,
        Error = 4,
        Critical = 5,
    }

    static readonly PerEngine<Func<IAnalyticsService>> _serviceFactory = new(() => () =>
        new JsonLinesAnalyticsService(Path.Combine(Application.persistentDataPath, ANALYTICS_FILE_NAME)));

    /// <summary>Makes the service of the running engine's next controller; the desktop writes JSON lines in the data folder.</summary>
    public static Func<IAnalyticsService> serviceFactory
    {
        get => _serviceFactory.value;
        set => _serviceFactory.value = value;
    }

    static readonly IReadOnlyDictionary<string, string> NoFields = new Dictionary<string, string>();

    IAnalyticsService? _service;

    public static AnalyticsController? Instance => instance;

    protected override void AwakeService()
    {
        _service = serviceFactory();
        _service.Initialize();
        SendDesignEvent("Application started", -1);
    }

    protected override void OnApplicationPause(bool pauseStatus)
    {
        if (pauseStatus)
            _service?.Flush();
    }

    protected override void OnApplicationQuit() => _service?.Flush();

    protected override void DestroyService() => _service?.Dispose();

    /// <summary>Stores what was sent so far; tests read the file after it.</summary>
    public void Flush() => _service?.Flush();

    public static void SendDesignEvent(string name, float value = -1) =>
        Send("design", name, value == -1 ? null : value, NoFields);

    public static void SendResourcesEvent(ResourceFlowType flow, string currency, float amount, string itemType, string id) =>
        Send("resource", id, amount, new Dictionary<string, string>
        {
            ["flow"] = flow.ToString(),
            ["currency"] = currency,
            ["itemType"] = itemType,
            ["itemId"] = id,
        });

    /// <summary>A progression with the names that are not empty (the first alone, the first two, or all three) and the score unless it is -1.</summary>
    public static void SendProgressionEvent(ProgressionStatus progression, string prog1, string prog2 = "", string prog3 = "", int score = -1)
    {
        var names = string.IsNullOrEmpty(prog2) ? [prog1] : string.IsNullOrEmpty(prog3) ? new[] { prog1, prog2 } : [prog1, prog2, prog3];
        var fields = new Dictionary<string, string> { ["status"] = progression.ToString() };
        for (var i = 0; i < names.Length; i++)
            fields["progression" + (i + 1).ToString(CultureInfo.InvariantCulture)] = names[i];
        Send("progression", string.Join(":", names), score == -1 ? null : score, fields);
    }

    public static void SendBusinessEvent(string currency, int amount, string itemType, string itemId, string cartType) =>
        Send("business", itemId, amount, new Dictionary<string, string>
        {
            ["currency"] = currency,
            ["itemType"] = itemType,
            ["itemId"] = itemId,
            ["cartType"] = cartType,
        });

    public static void SendErrorEvent(ErrorSeverity severity, string message) =>
        Send("error", severity.ToString(), null, new Dictionary<string, string> { ["message"] = message });

    static void Send(string kind, string name, double? value, IReadOnlyDictionary<string, string> fields) =>
        instance?._service?.Send(new AnalyticsEvent(DateTime.UtcNow, kind, name, value, fields));
}
