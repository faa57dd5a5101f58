namespace Serpentine.Engine.Raylib.Tests;

/// <summary>raylib keeps one window and one sound device per process: tests that open them take turns.</summary>
[CollectionDefinition(name, DisableParallelization = true)]
public sealed class RaylibCollection
{
    public const string name = "raylib";
}
