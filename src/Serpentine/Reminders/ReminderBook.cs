namespace Serpentine.Reminders;

/// <summary>The contents of the reminder store's file.</summary>
public sealed class ReminderBook
{
    public int nextId { get; set; } = 1;
    public List<Reminder> reminders { get; set; } = [];
}
