namespace Serpentine.Engine;

/// <summary>A resource on its way: <see cref="isDone"/> once it is loaded, and then <see cref="asset"/> holds it (null when there is none).</summary>
public sealed class ResourceRequest(Task<Asset?> loading)
{
    public bool isDone => loading.IsCompleted;

    public Asset? asset => isDone ? loading.Result : null;
}
