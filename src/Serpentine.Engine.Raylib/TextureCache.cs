using System.Collections.Concurrent;
using Raylib_cs;
using Serpentine.Engine.Backends;
using RL = Raylib_cs.Raylib;
using EngineTexture = Serpentine.Engine.Texture2D;
using GpuTexture = Raylib_cs.Texture2D;

namespace Serpentine.Engine.Raylib;

/// <summary>
/// GPU copies of the engine's textures, kept in each asset's backend handle and uploaded again when
/// its version changes. A smooth texture is uploaded without mipmaps; once it is drawn clearly smaller
/// than its size its mipmaps are made on a worker thread and put in place at the start of a later
/// frame, so that no frame waits for them and pictures drawn small still stay clean. A texture that
/// can make its pixels again lets go of them once uploaded; when a new scene has drawn its first frame,
/// the copies it did not draw are unloaded, to be uploaded again if they are drawn later. Mipmaps are
/// made one texture at a time, the next once the last is put in place, so that a new screen's pictures
/// do not each hold a chain and a second GPU copy at once.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>
    /// Texels per screen pixel above which a texture gets mipmaps. Even at half size (the canvas in the
    /// default window) plain bilinear filtering can fall on texel centres and show every other texel.
    /// </summary>
    public const float MipmapMinification = 1.2f;

    sealed class Slot(TextureCache owner, EngineTexture texture, GpuTexture gpu)
    {
        public readonly TextureCache owner = owner;
        public readonly EngineTexture texture = texture;
        public GpuTexture gpu = gpu;
        public int version = texture.version;
        public bool wantsMipmaps;
        public Task<MipChain>? making;
        /// <summary>The pixels in hand when mipmaps were asked for, kept for them while they wait their turn.</summary>
        public byte[]? mipSource;
        public long drawn;
        /// <summary>Every pixel fully opaque, so that a quad of it hides what lies under it; found when first asked.</summary>
        public bool? opaque;
    }

    readonly List<Slot> _slots = [];
    // the copies waiting for their mipmaps, in the order asked; only the first one's are being made
    readonly List<Slot> _making = [];
    long _frame;
    int _scene;
    bool _sceneChanged;

    /// <summary>The texture's GPU copy; <paramref name="minification"/> is how many of its texels one screen pixel covers.</summary>
    public GpuTexture Get(EngineTexture texture, float minification = 1)
    {
        var slot = SlotOf(texture);
        if (!slot.wantsMipmaps && minification > MipmapMinification && texture.filterMode != FilterMode.Point && texture.width > 1 && texture.height > 1)
        {
            slot.wantsMipmaps = true;
            StartMaking(slot);
        }
        texture.ReleasePixels();
        slot.drawn = _frame;
        return slot.gpu;
    }

    /// <summary>
    /// True when every pixel of the texture is fully opaque. Pixels already let go of are not made again
    /// for this: such a texture counts as not opaque.
    /// </summary>
    public bool IsOpaque(EngineTexture texture)
    {
        var slot = SlotOf(texture);
        return slot.opaque ??= texture.hasPixels && Opaque(texture.pixels);
    }

    /// <summary>
    /// Makes again, side by side on worker threads, the pixels of the pictures in <paramref name="commands"/>
    /// that have let go of them and have no GPU copy, so that a page showing many such pictures at once
    /// (a grid of avatars) does not read them one after the other while its frame waits.
    /// </summary>
    public void MakeMissingPixels(ReadOnlySpan<DrawCommand> commands)
    {
        if (_preparing is { } preparing)
        {
            _preparing = null;
            preparing.Wait();
        }
        List<EngineTexture>? missing = null;
        foreach (ref readonly var command in commands)
        {
            if (command.texture is { hasPixels: false } texture && (texture.backendHandle is not Slot slot || slot.owner != this))
                (missing ??= []).Add(texture);
        }
        if (missing is { Count: > 1 })
            MakePixels(missing);
    }

    // Each texture's pixels made once, side by side on worker threads.
    static void MakePixels(List<EngineTexture> textures) =>
        Parallel.ForEach(Partitioner.Create(textures.Distinct().ToList(), EnumerablePartitionerOptions.NoBuffering), texture => _ = texture.pixels);

    Task? _preparing;
    int _coverHeld;

    /// <summary>Frames in a row that a cover may be shown again while the pictures under it are still being made.</summary>
    public const int MostHeldCoverFrames = 6;

    /// <summary>
    /// True while the pixels made under a cover are not ready yet, for at most <see cref="MostHeldCoverFrames"/>
    /// frames in a row: the window then shows the cover once more instead of a frame that would wait for them.
    /// </summary>
    public bool HoldCover()
    {
        if (_preparing is { IsCompleted: false } && _coverHeld < MostHeldCoverFrames)
        {
            _coverHeld++;
            return true;
        }
        _coverHeld = 0;
        return false;
    }

    /// <summary>
    /// For a frame drawn as one colour over everything (a new scene's first, under its fade from dark):
    /// the GPU copies of the pictures under the cover are kept as drawn, and the pixels of those without
    /// one are made on worker threads meanwhile, so that the frame that shows them only uploads them.
    /// </summary>
    public void PrepareUnderCover(ReadOnlySpan<DrawCommand> commands)
    {
        List<EngineTexture>? missing = null;
        foreach (ref readonly var command in commands)
        {
            if (command.texture is not { } texture)
                continue;
            if (texture.backendHandle is Slot slot && slot.owner == this)
                slot.drawn = _frame;
            else if (!texture.hasPixels)
                (missing ??= []).Add(texture);
        }
        if (missing is null || _preparing is not null)
            return;
        _preparing = Task.Run(() => MakePixels(missing));
    }

    /// <summary>Bytes of pixels made again for upload (and let go of after it) above which their garbage is worth a collection.</summary>
    public const long RemadeBytesWorthCollecting = 8 << 20;

    long _remade;

    /// <summary>True, once, when the pixels made again for upload since the last call add up to <see cref="RemadeBytesWorthCollecting"/>.</summary>
    public bool TakeRemade()
    {
        if (_remade < RemadeBytesWorthCollecting)
            return false;
        _remade = 0;
        return true;
    }

    Slot SlotOf(EngineTexture texture)
    {
        if (texture.backendHandle is not Slot slot || slot.owner != this)
        {
            if (!texture.hasPixels)
                _remade += 4L * texture.width * texture.height;
            slot = new Slot(this, texture, Upload(texture.pixels, texture.width, texture.height, texture.filterMode));
            _slots.Add(slot);
            texture.backendHandle = slot;
        }
        else if (slot.version != texture.version)
        {
            Update(slot);
        }
        return slot;
    }

    static bool Opaque(byte[] rgba)
    {
        for (var i = 3; i < rgba.Length; i += 4)
            if (rgba[i] != 255)
                return false;
        return true;
    }

    /// <summary>
    /// Starts a frame of scene number <paramref name="scene"/> (the count of scene loads) and puts finished
    /// mipmaps in place; called before a frame is drawn, when no batch holds the old copies. True when any
    /// were put in place, as pictures already drawn with those textures would now look smoother.
    /// </summary>
    public bool BeginFrame(int scene)
    {
        var replaced = false;
        _frame++;
        _sceneChanged = scene != _scene;
        _scene = scene;
        if (_making is [var slot, ..] && slot.making is { IsCompleted: true } task)
        {
            _making.RemoveAt(0);
            slot.making = null;
            if (task.IsCompletedSuccessfully && task.Result.version == slot.version)
            {
                using var chain = task.Result;
                Replace(slot, chain);
                replaced = true;
            }
            else
            {
                if (task.IsCompletedSuccessfully)
                    task.Result.Dispose();
                StartMaking(slot);
            }
        }
        if (_making is [var next, ..] && next.making is null)
            BeginMaking(next);
        return replaced;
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
            Forget(slot);
        }
    }

    // A copy that is gone waits for no mipmaps; a chain already being made is freed once made.
    void Forget(Slot slot)
    {
        slot.mipSource = null;
        if (_making.Remove(slot) && slot.making is { } making)
            MipChain.DisposeWhenMade(making);
    }

    // Queues the copy for mipmaps, made from its pixels as they are now; the first in the queue starts at once.
    void StartMaking(Slot slot)
    {
        if (slot.making is not null)
            return;
        slot.mipSource = slot.texture.hasPixels ? slot.texture.pixels : null;
        if (!_making.Contains(slot))
            _making.Add(slot);
        if (_making.Count == 1)
            BeginMaking(slot);
    }

    // Pixels a texture let go of are made again on the worker too.
    static void BeginMaking(Slot slot)
    {
        var texture = slot.texture;
        var (pixels, width, height, version) = (slot.mipSource, texture.width, texture.height, slot.version);
        slot.mipSource = null;
        slot.making = Task.Run(() => MipChain.Build(pixels ?? texture.pixels, width, height, version));
    }

    static unsafe void Replace(Slot slot, MipChain chain)
    {
        uint id;
        fixed (byte* p = chain.data)
            id = Rlgl.LoadTexture(p, slot.gpu.Width, slot.gpu.Height, PixelFormat.UncompressedR8G8B8A8, chain.levels);
        RL.UnloadTexture(slot.gpu);
        slot.gpu = slot.gpu with { Id = id, Mipmaps = chain.levels };
        RL.SetTextureWrap(slot.gpu, TextureWrap.Clamp);
        RL.SetTextureFilter(slot.gpu, TextureFilter.Trilinear);
    }

    /// <summary>Uploads straight-alpha RGBA8 pixels, rows from the top.</summary>
    public static unsafe GpuTexture Upload(byte[] pixels, int width, int height, FilterMode filter)
    {
        uint id;
        fixed (byte* p = pixels)
            id = Rlgl.LoadTexture(p, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        var gpu = new GpuTexture { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        RL.SetTextureWrap(gpu, TextureWrap.Clamp);
        RL.SetTextureFilter(gpu, filter == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        return gpu;
    }

    // New pixels go into the top level at once; mipmaps made from the old ones are dropped until
    // new ones are ready.
    static unsafe void Update(Slot slot)
    {
        var texture = slot.texture;
        slot.version = texture.version;
        slot.opaque = null;
        fixed (byte* p = texture.pixels)
            Rlgl.UpdateTexture(slot.gpu.Id, 0, 0, slot.gpu.Width, slot.gpu.Height, PixelFormat.UncompressedR8G8B8A8, p);
        if (slot.gpu.Mipmaps > 1)
        {
            slot.gpu = slot.gpu with { Mipmaps = 1 };
            RL.SetTextureFilter(slot.gpu, TextureFilter.Bilinear);
        }
        if (slot.wantsMipmaps && slot.making is null)
            slot.owner.StartMaking(slot);
    }

    public void Dispose()
    {
        foreach (var slot in _slots)
        {
            RL.UnloadTexture(slot.gpu);
            slot.texture.backendHandle = null;
        }
        _slots.Clear();
        foreach (var slot in _making.ToList())
            Forget(slot);
    }
}
