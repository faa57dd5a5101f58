namespace Serpentine.Engine;

/// <summary>Anything loaded by path: pictures, sounds, texts.</summary>
public abstract class Asset
{
    public string name { get; set; } = "";

    /// <summary>What a backend made of this asset (a GPU texture, a sound); owned by the backend.</summary>
    public object? backendHandle { get; set; }

    public override string ToString() => $"{GetType().Name}({name})";
}
