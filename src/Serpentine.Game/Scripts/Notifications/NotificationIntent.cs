namespace Serpentine.Game;

/// <summary>A notification that was shown: its id, its channel and what it said.</summary>
public sealed record NotificationIntent(int id, string channel, GameNotification? notification);
