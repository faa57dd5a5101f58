using Serpentine.Engine.Raylib.Text;
using RL = Raylib_cs.Raylib;
using GpuTexture = Raylib_cs.Texture2D;

namespace Serpentine.Engine.Raylib;

/// <summary>
/// Puts rendered texts on the GPU. Released textures are unloaded only at the start of the next
/// frame, because the frame being drawn may still hold them in raylib's batch.
/// </summary>
internal sealed class RaylibTextSink : ITextTextureSink<GpuTexture>, IDisposable
{
    readonly List<GpuTexture> _released = [];

    public GpuTexture Upload(RenderedText text) =>
        TextureCache.Upload(text.pixels, text.width, text.height, FilterMode.Bilinear);

    public void Release(GpuTexture texture) => _released.Add(texture);

    public void UnloadReleased()
    {
        foreach (var texture in _released)
            RL.UnloadTexture(texture);
        _released.Clear();
    }

    public void Dispose() => UnloadReleased();
}
