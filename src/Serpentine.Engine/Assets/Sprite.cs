namespace Serpentine.Engine;

/// <summary>
/// A region of a texture drawn as one picture. <see cref="rect"/> is in texture pixels with rows
/// from the top; <see cref="pivot"/> is normalised with y upwards (0.5, 0.5 is the centre).
/// </summary>
public sealed class Sprite : Asset
{
    public const float DefaultPixelsPerUnit = 100f;

    public Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit, string? name = null)
    {
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
        this.name = name ?? texture.name;
    }

    public Texture2D texture { get; }
    public Rect rect { get; }
    public Vector2 pivot { get; }
    public float pixelsPerUnit { get; }

    /// <summary>Nine-slice borders in texture pixels: left, bottom, right, top.</summary>
    public Vector4 border { get; init; }

    /// <summary>The sprite's size in world units.</summary>
    public Vector2 worldSize => rect.size / pixelsPerUnit;

    public static Sprite FromTexture(Texture2D texture, float pixelsPerUnit = DefaultPixelsPerUnit) =>
        new(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f), pixelsPerUnit, texture.name);
}
