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

    /// <summary>
    /// Takes a component out of one of the lists, which hold their components in the order they were
    /// made: found by halving, not by a walk from the front (a scene that ends takes out hundreds).
    /// </summary>
    public static void Remove<T>(List<T> list, T component) where T : Component
    {
        var (lo, hi) = (0, list.Count - 1);
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            var m = list[mid];
            if (m == component)
            {
                list.RemoveAt(mid);
                return;
            }
            if (m.sequence < component.sequence)
                lo = mid + 1;
            else
                hi = mid - 1;
        }
        list.Remove(component);
    }
}
