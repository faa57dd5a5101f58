namespace Serpentine.Game;

/// <summary>One setting of a <see cref="StoredSettings"/> group. A switch is on only when its integer is exactly 1.</summary>
public sealed class StoredSetting(StoredSettings group, int index, string key)
{
    public string key { get; } = key;

    public int number
    {
        get => group.Get(index);
        set => group.Set(index, value);
    }

    public bool on
    {
        get => number == 1;
        set => number = value ? 1 : 0;
    }
}
