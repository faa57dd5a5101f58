namespace Serpentine.Reminders;

/// <summary>One reminder of the store: what it says, when it is due, who waits for it, and its state.</summary>
public sealed class Reminder
{
    public const string SCHEDULED = "scheduled";
    public const string DELIVERED = "delivered";

    public int id { get; set; }
    public string channel { get; set; } = "";
    public string title { get; set; } = "";
    public string text { get; set; } = "";
    public DateTime dueUtc { get; set; }
    public string state { get; set; } = SCHEDULED;

    /// <summary>"systemd" (a transient user timer) or "process" (a detached reminder process of ours).</summary>
    public string scheduler { get; set; } = "";
    public string? unit { get; set; }
    public int pid { get; set; }

    /// <summary>The waiting process's start time in clock ticks since boot: a pid alone may be reused by another program.</summary>
    public long pidStart { get; set; }

    /// <summary>The id the notification server gave the shown notification, 0 before it is shown.</summary>
    public uint serverId { get; set; }

    /// <summary>The label of the notification's action that opens the game.</summary>
    public string openLabel { get; set; } = "";
}
