using System.Text.Json.Serialization;

namespace Serpentine.Reminders;

/// <summary>The contents of the reminder store's file.</summary>
public sealed class ReminderBook
{
    public int nextId { get; set; } = 1;
    // every book the game writes has its list: an object without one is another file (or a damaged one), not an empty book
    [JsonRequired]
    public List<Reminder> reminders { get; set; } = [];
}
