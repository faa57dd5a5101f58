using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlImage = Raylib_cs.Image;

namespace Serpentine.Engine.Raylib;

/// <summary>Icon pictures handed over from any thread, set on the window by the thread that draws.</summary>
internal sealed class WindowIcons
{
    IReadOnlyList<Texture2D>? _pending;

    public void Hand(IReadOnlyList<Texture2D> pictures) => Volatile.Write(ref _pending, pictures);

    /// <summary>Sets the pictures handed over since the last call, if any (on the window's thread).</summary>
    public unsafe void Apply()
    {
        var pictures = Interlocked.Exchange(ref _pending, null);
        if (pictures is null || pictures.Count == 0)
            return;
        var images = new RlImage[pictures.Count];
        var pins = new GCHandle[pictures.Count];
        try
        {
            for (var i = 0; i < pictures.Count; i++)
            {
                pins[i] = GCHandle.Alloc(pictures[i].pixels, GCHandleType.Pinned);
                images[i] = new RlImage
                {
                    Data = (void*)pins[i].AddrOfPinnedObject(),
                    Width = pictures[i].width,
                    Height = pictures[i].height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }
            // the window system copies the pixels before this returns
            fixed (RlImage* first = images)
                RL.SetWindowIcons(first, images.Length);
        }
        finally
        {
            foreach (var pin in pins)
                if (pin.IsAllocated)
                    pin.Free();
        }
    }
}
