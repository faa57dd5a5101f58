namespace Serpentine.Engine.Raylib.Text;

/// <summary>Where rendered texts go: the window's GPU textures, or a recorder in tests.</summary>
internal interface ITextTextureSink<T>
{
    T Upload(RenderedText text);

    /// <summary>The texture is no longer cached; it may still be in the frame being drawn.</summary>
    void Release(T texture);
}
