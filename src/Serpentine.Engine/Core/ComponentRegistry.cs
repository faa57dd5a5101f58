namespace Serpentine.Engine;

/// <summary>The components of an engine that its frame visits by kind: canvases, layouts, sprites, cameras and colliders.</summary>
internal sealed class ComponentRegistry
{
    public readonly List<Canvas> canvases = [];
    public readonly List<LayoutGroup> layouts = [];
    public readonly List<(int depth, LayoutGroup group)> layoutOrder = [];
    public readonly List<SpriteRenderer> spriteRenderers = [];
    public readonly List<Camera> cameras = [];
    public readonly List<Collider2D> colliders = [];
}
