namespace Serpentine.Game;

/// <summary>A notification to show at a local time.</summary>
public sealed record GameNotification(string title, string text, string smallIcon, DateTime fireTime);
