namespace Serpentine.Game;

/// <summary>A channel notifications are sent on; importance on the scale none 0, low 2, default 3, high 4.</summary>
public sealed record NotificationChannel(string id, string name, string description, int importance);
