using Raylib_cs;
using RL = Raylib_cs.Raylib;
using EngineTexture = Serpentine.Engine.Texture2D;
using GpuTexture = Raylib_cs.Texture2D;

namespace Serpentine.Engine.Raylib;

/// <summary>
/// GPU copies of the engine's textures, kept in each asset's backend handle and uploaded again when
/// its version changes. Smooth textures get mipmaps so that pictures drawn small stay clean. A texture
/// that can make its pixels again lets go of them once uploaded; when a new scene has drawn its first
/// frame, the copies it did not draw are unloaded, to be uploaded again if they are drawn later.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    sealed class Slot(TextureCache owner, EngineTexture texture, GpuTexture gpu, int version)
    {
        public readonly TextureCache owner = owner;
        public readonly EngineTexture texture = texture;
        public GpuTexture gpu = gpu;
        public int version = version;
        public long drawn;
    }

    readonly List<Slot> _slots = [];
    long _frame;
    int _scene;
    bool _sceneChanged;

    public int count => _slots.Count;

    /// <summary>Starts a frame of scene number <paramref name="scene"/> (the count of scene loads).</summary>
    public void BeginFrame(int scene)
    {
        _frame++;
        _sceneChanged = scene != _scene;
        _scene = scene;
    }

    /// <summary>Ends a frame: on the first frame of a new scene, unloads the copies that frame did not draw.</summary>
    public void EndFrame()
    {
        if (!_sceneChanged)
            return;
        _sceneChanged = false;
        for (var i = _slots.Count - 1; i >= 0; i--)
        {
            var slot = _slots[i];
            if (slot.drawn == _frame)
                continue;
            RL.UnloadTexture(slot.gpu);
            slot.texture.backendHandle = null;
            _slots.RemoveAt(i);
        }
    }

    public GpuTexture Get(EngineTexture texture)
    {
        if (texture.backendHandle is Slot slot && slot.owner == this)
        {
            if (slot.version != texture.version)
            {
                Update(slot.gpu, texture);
                slot.version = texture.version;
            }
        }
        else
        {
            slot = new Slot(this, texture, Upload(texture.pixels, texture.width, texture.height, texture.filterMode, mipmaps: true), texture.version);
            texture.ReleasePixels();
            _slots.Add(slot);
            texture.backendHandle = slot;
        }
        slot.drawn = _frame;
        return slot.gpu;
    }

    /// <summary>Uploads straight-alpha RGBA8 pixels, rows from the top.</summary>
    public static unsafe GpuTexture Upload(byte[] pixels, int width, int height, FilterMode filter, bool mipmaps)
    {
        uint id;
        fixed (byte* p = pixels)
            id = Rlgl.LoadTexture(p, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        var gpu = new GpuTexture { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        RL.SetTextureWrap(gpu, TextureWrap.Clamp);
        if (filter == FilterMode.Point)
            RL.SetTextureFilter(gpu, TextureFilter.Point);
        else if (mipmaps && width > 1 && height > 1)
        {
            RL.GenTextureMipmaps(ref gpu);
            RL.SetTextureFilter(gpu, TextureFilter.Trilinear);
        }
        else
            RL.SetTextureFilter(gpu, TextureFilter.Bilinear);
        return gpu;
    }

    static unsafe void Update(GpuTexture gpu, EngineTexture texture)
    {
        fixed (byte* p = texture.pixels)
            Rlgl.UpdateTexture(gpu.Id, 0, 0, gpu.Width, gpu.Height, PixelFormat.UncompressedR8G8B8A8, p);
        if (gpu.Mipmaps > 1)
            RL.GenTextureMipmaps(ref gpu);
    }

    public void Dispose()
    {
        foreach (var slot in _slots)
        {
            RL.UnloadTexture(slot.gpu);
            slot.texture.backendHandle = null;
        }
        _slots.Clear();
    }
}
