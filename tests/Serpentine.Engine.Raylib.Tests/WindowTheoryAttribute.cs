namespace Serpentine.Engine.Raylib.Tests;

/// <summary>A table of cases that opens a real window: skipped like <see cref="WindowFactAttribute"/> when there is no display.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = WindowFactAttribute.NoDisplay;
}
