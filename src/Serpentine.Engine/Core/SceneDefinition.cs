namespace Serpentine.Engine;

/// <summary>A scene that can be loaded: its build index, its name and the builder that creates its objects.</summary>
public sealed record SceneDefinition(int buildIndex, string name, Action build);
