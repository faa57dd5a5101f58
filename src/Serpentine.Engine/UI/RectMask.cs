namespace Serpentine.Engine;

/// <summary>Clips everything below it to its rectangle (scroll views use it on their viewport).</summary>
public sealed class RectMask : Component
{
}
