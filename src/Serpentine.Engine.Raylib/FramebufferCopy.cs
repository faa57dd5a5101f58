using System.Runtime.InteropServices;
using Raylib_cs;

namespace Serpentine.Engine.Raylib;

/// <summary>Copies a render texture's pixels into the window's back buffer, one to one, without drawing.</summary>
internal static partial class FramebufferCopy
{
    const uint Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9;
    const int ColorBufferBit = 0x4000;

    public static void ToWindow(RenderTexture2D source, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, source.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        // both hold their rows the same way up, so no flip
        BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, 0);
    }

    // raylib 5.5's signature; the binding's own declaration has no arguments
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);
}
