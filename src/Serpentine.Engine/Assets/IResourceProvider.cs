namespace Serpentine.Engine;

/// <summary>
/// One source of resources. Paths have no file extension and use '/' ("Audio/Coin_Collect").
/// A provider answers null or an empty list for what it does not have.
/// </summary>
public interface IResourceProvider
{
    /// <summary>The asset at <paramref name="path"/> as <paramref name="type"/>, or null.</summary>
    Asset? Load(string path, Type type);

    /// <summary>Every asset of <paramref name="type"/> directly in <paramref name="folder"/>, in the folder's own order.</summary>
    IReadOnlyList<Asset> LoadAll(string folder, Type type);

    /// <summary>
    /// False while loading <paramref name="path"/> would take long (a clip still to be made);
    /// <see cref="ResourceRegistry.LoadAsync"/> then loads it on a worker thread.
    /// </summary>
    bool IsReady(string path, Type type) => true;

    /// <summary>
    /// Starts making, on worker threads, the resources at <paramref name="paths"/> (items or folders) that
    /// take long to make, so that a scene about to open finds them made; ends when they are.
    /// </summary>
    Task Prefetch(IReadOnlyList<string> paths, Type type) => Task.CompletedTask;

    /// <summary>
    /// Called once a scene has been showing for a moment: lets go of what was made and is still not shown
    /// (pictures of pages not opened yet) when it can be made again quickly, as a picture kept on disk can.
    /// </summary>
    void LetGoOfUnshown()
    {
    }
}
