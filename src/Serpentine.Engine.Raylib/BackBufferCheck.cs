using System.Runtime.InteropServices;
using RL = Raylib_cs.Raylib;

namespace Serpentine.Engine.Raylib;

/// <summary>
/// Finds out whether the window keeps its back buffer's pixels from one frame to the next, as a
/// software renderer that copies on presenting does, so that a frame may draw only what changed
/// straight into it. Over the first frames one corner pixel is marked after the picture is in place
/// and looked at before the next frame draws; three marks found again count as kept. Until then,
/// or when one is lost, the back buffer is taken as not kept.
/// </summary>
internal sealed partial class BackBufferCheck
{
    const int Needed = 3;
    const uint Rgba = 0x1908, UnsignedByte = 0x1401;

    int _found;
    bool _lost;
    (byte r, byte g, byte b)? _mark;

    public bool kept => _found >= Needed;

    public void Reset() => (_found, _lost, _mark) = (0, false, null);

    /// <summary>Before anything of this frame is drawn: is the last frame's mark still there?</summary>
    public void Look()
    {
        if (_mark is not { } mark)
            return;
        _mark = null;
        if (Corner() != mark)
        {
            _lost = true;
            Log.Info("the window does not keep its back buffer: frames are drawn off-screen and copied in");
        }
        else if (++_found == Needed)
            Log.Info("the window keeps its back buffer: frames draw what changed straight into it");
    }

    /// <summary>A frame drawn without looking: it painted over the last frame's mark, which is no longer looked for.</summary>
    public void Pass() => _mark = null;

    /// <summary>After this frame's picture is in the back buffer: marks the bottom left pixel, while still looking.</summary>
    public void Mark(int height)
    {
        if (_lost || kept)
            return;
        var mark = ((byte)(17 + _found * 40), (byte)(201 - _found * 30), (byte)(93 + _found * 50));
        RL.BeginScissorMode(0, height - 1, 1, 1);
        RL.ClearBackground(new Raylib_cs.Color(mark.Item1, mark.Item2, mark.Item3, (byte)255));
        RL.EndScissorMode();
        _mark = mark;
    }

    static unsafe (byte, byte, byte)? Corner()
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        var pixel = stackalloc byte[4];
        try
        {
            ReadPixels(0, 0, 1, 1, Rgba, UnsignedByte, pixel);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        return (pixel[0], pixel[1], pixel[2]);
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glReadPixels")]
    private static unsafe partial void ReadPixels(int x, int y, int width, int height, uint format, uint type, byte* pixels);
}
