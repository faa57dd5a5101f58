namespace Serpentine.Engine;

/// <summary>Resizes its object to the preferred size of the layout group on it (for scroll contents).</summary>
public sealed class ContentSizeFitter : Component
{
    public bool fitHorizontal;
    public bool fitVertical = true;
}
