using Raylib_cs;
using RL = Raylib_cs.Raylib;
using EngineTexture = Serpentine.Engine.Texture2D;
using GpuTexture = Raylib_cs.Texture2D;

namespace Serpentine.Engine.Raylib;

/// <summary>
/// GPU copies of the engine's textures, kept in each asset's backend handle and uploaded again when
/// its version changes. Smooth textures get mipmaps so that pictures drawn small stay clean.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    sealed class Slot(TextureCache owner, GpuTexture gpu, int version)
    {
        public readonly TextureCache owner = owner;
        public GpuTexture gpu = gpu;
        public int version = version;
        /// <summary>Every pixel fully opaque, so that a quad of it hides what lies under it; found when first asked.</summary>
        public bool? opaque;
    }

    readonly List<Slot> _slots = [];

    public GpuTexture Get(EngineTexture texture) => SlotOf(texture).gpu;

    /// <summary>True when every pixel of the texture is fully opaque.</summary>
    public bool IsOpaque(EngineTexture texture)
    {
        var slot = SlotOf(texture);
        return slot.opaque ??= Opaque(texture.pixels);
    }

    Slot SlotOf(EngineTexture texture)
    {
        if (texture.backendHandle is Slot slot && slot.owner == this)
        {
            if (slot.version != texture.version)
            {
                Update(slot.gpu, texture);
                slot.version = texture.version;
                slot.opaque = null;
            }
            return slot;
        }
        slot = new Slot(this, Upload(texture.pixels, texture.width, texture.height, texture.filterMode, mipmaps: true), texture.version);
        _slots.Add(slot);
        texture.backendHandle = slot;
        return slot;
    }

    static bool Opaque(byte[] rgba)
    {
        for (var i = 3; i < rgba.Length; i += 4)
            if (rgba[i] != 255)
                return false;
        return true;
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
            RL.UnloadTexture(slot.gpu);
        _slots.Clear();
    }
}
