namespace Serpentine.Game;

/// <summary>One analytics event: when, which kind, its name, an optional value and the kind's own fields.</summary>
public sealed record AnalyticsEvent(DateTime time, string kind, string name, double? value, IReadOnlyDictionary<string, string> fields);
