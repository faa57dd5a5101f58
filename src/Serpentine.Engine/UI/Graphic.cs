namespace Serpentine.Engine;

/// <summary>Something drawn in a canvas. With <see cref="raycastTarget"/> it also catches the pointer.</summary>
public abstract class Graphic : Behaviour
{
    public Color color = Color.white;
    public bool raycastTarget = true;

    /// <summary>The state colour a control lays over this graphic (normal, pressed, disabled); it multiplies <see cref="color"/>.</summary>
    public Color tint { get; internal set; } = Color.white;

    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>Colour times the control's tint and the alpha of every canvas group above it.</summary>
    public Color effectiveColor
    {
        get
        {
            var c = color * tint;
            var a = c.a;
            for (var t = transform; t is not null; t = t.parent)
            {
                if (t.gameObject.GetComponent<CanvasGroup>() is CanvasGroup g)
                    a *= g.alpha;
                if (t.gameObject.GetComponent<Canvas>() is Canvas { isRootCanvas: true })
                    break;
            }
            return c with { a = a };
        }
    }

    internal override void OnAttached()
    {
        if (transform is not RectTransform)
            throw new InvalidOperationException($"{GetType().Name} needs an object made with SceneObject.CreateUI");
        base.OnAttached();
    }

    internal abstract void Emit(FrameRenderer renderer, Rect? clip);
}
