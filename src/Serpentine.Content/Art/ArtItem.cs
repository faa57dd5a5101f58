using Serpentine.Engine;
using SkiaSharp;

namespace Serpentine.Content.Art;

/// <summary>
/// One picture the provider can serve: the texture it lies on (shared by items with the same key)
/// and how the sprite is cut from it.
/// </summary>
public sealed record ArtItem(string Name, string TextureKey, int Width, int Height, Action<SKCanvas> Paint)
{
    /// <summary>The sprite's rectangle in texture pixels; the whole texture when unset.</summary>
    public SKRectI? Cut { get; init; }

    /// <summary>Nine-slice borders in texture pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; init; }

    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    public float PixelsPerUnit { get; init; } = Sprite.DefaultPixelsPerUnit;

    public bool WholeTexture => Cut is null;

    public Sprite MakeSprite(Texture2D texture)
    {
        var cut = Cut ?? new SKRectI(0, 0, texture.width, texture.height);
        return new Sprite(texture, new Rect(cut.Left, cut.Top, cut.Width, cut.Height), Pivot, PixelsPerUnit, Name) { border = Border };
    }
}
