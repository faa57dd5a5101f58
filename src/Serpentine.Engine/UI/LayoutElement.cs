namespace Serpentine.Engine;

/// <summary>Tells a layout group the size a child wants, or that it keeps out of the layout.</summary>
public sealed class LayoutElement : Component
{
    public bool ignoreLayout;
    public float preferredWidth = -1;
    public float preferredHeight = -1;
    public float flexibleWidth = -1;
    public float flexibleHeight = -1;
}
