/*
 * Drives the backend with real windows and checks the pixels that come out. Tests build a
 * DrawList, pass it through Show, and read the result from a saved screenshot or from the
 * backend's own copies of the picture. One group follows textures as scenes change: when they are
 * unloaded, made again from their source, or prepared on a worker thread. Another compares a
 * partly redrawn window with the same frame drawn whole. The rest cover drawing order, clipping,
 * text, mipmaps and the time before a window opens.
 */
using Serpentine.Engine.Backends;
using SkiaSharp;

namespace Serpentine.Engine.Raylib.Tests;

/// <summary>
/// Shares its collection with the audio tests, and xUnit runs the classes of one collection one
/// after the other, so these never run at the same time.
/// </summary>
[Collection(RaylibCollection.name)]
public sealed class RaylibBackendTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("serpentine-shot-").FullName;

    static readonly Color bars = new(0, 0, 1);
    static readonly Color ground = new(0, 0.5f, 0);

    /// <summary>
    /// A source of negative width draws the picture mirrored, and a null texture draws the plain
    /// colour.
    /// </summary>
    static DrawCommand Quad(Texture2D? texture, Rect source, float x0, float y0, float x1, float y1, Color color, Rect? clip = null) => new()
    {
        kind = DrawKind.Quad,
        texture = texture,
        source = source,
        topLeft = new(x0, y0),
        topRight = new(x1, y0),
        bottomRight = new(x1, y1),
        bottomLeft = new(x0, y1),
        color = color,
        clip = clip,
    };

    /// <summary>2x2 pixels, rows from the top: red, green / blue, white.</summary>
    static Texture2D Quadrants() => new(2, 2, [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 255, 255]) { filterMode = FilterMode.Point };

    /// <summary>A window of the size given without sound, as small as 100 x 100 when resized.</summary>
    static RaylibBackend Window(int width, int height, int? frameRate = null, bool drawInPlace = true, bool openWindow = true) =>
        new(new RaylibOptions { width = width, height = height, minWidth = 100, minHeight = 100, audio = false, frameRate = frameRate, drawInPlace = drawInPlace }, openWindow);

    /// <summary>Where a portrait canvas stands in a window of the size given.</summary>
    static Rect CanvasArea(int width, int height)
    {
        var viewport = new Viewport();
        viewport.Update(width, height);
        return viewport.area;
    }

    /// <summary>
    /// Input is polled before each frame is presented, as one turn of a game loop would do.
    /// </summary>
    static void Show(RaylibBackend backend, DrawList frame)
    {
        backend.PollInput();
        backend.Present(frame);
    }

    [WindowFact]
    public void A_new_scene_unloads_the_pictures_it_does_not_draw_and_one_drawn_again_is_made_from_its_source()
    {
        using var backend = Window(400, 400);
        var area = CanvasArea(400, 400);
        var made = 0;
        // Counts its calls. The first comes from the constructor argument below, so any further
        // call means the backend had to ask for the pixels again.
        byte[] White()
        {
            made++;
            return [.. Enumerable.Repeat((byte)255, 16)];
        }
        var generated = new Texture2D(2, 2, White(), White) { filterMode = FilterMode.Point };
        var plain = Quadrants();
        void Present(int scene, params Texture2D[] textures)
        {
            var frame = new DrawList { viewport = area, barColor = bars, clearColor = ground, scene = scene };
            foreach (var (texture, i) in textures.Select((t, i) => (t, i)))
                frame.commands.Add(Quad(texture, new Rect(0, 0, 2, 2), 60 + 100 * i, 10, 100 + 100 * i, 50, Color.white));
            Show(backend, frame);
        }

        Present(1, generated, plain);
        // Once uploaded, a texture that has a source lets go of its pixels, since they can be made
        // again; one without a source must keep its own.
        Assert.False(generated.hasPixels);
        Assert.True(plain.hasPixels);
        // Scene 2 does not draw the generated picture, so its handle is dropped. It is drawn again
        // within scene 2, which calls the source once more, and then in scene 3, where both
        // pictures carry over without being remade.
        Present(2, plain);
        Assert.Null(generated.backendHandle);
        Assert.NotNull(plain.backendHandle);
        Present(2, plain, generated);
        Present(3, generated, plain);
        Assert.NotNull(generated.backendHandle);
        Assert.NotNull(plain.backendHandle);
        // One call for the constructor and one for the return in scene 2.
        Assert.Equal(2, made);

        var path = Path.Combine(_folder, "again.png");
        backend.SaveScreenshot(path);
        using var shot = SKBitmap.Decode(path);
        // The first picture spans 60 to 100, so 80,30 is its middle. The second starts at 160, and
        // 170,20 falls in its red top left quarter.
        Assert.True(Near(shot.GetPixel(80, 30), 255, 255, 255), $"the picture made again is {shot.GetPixel(80, 30)}");
        Assert.True(Near(shot.GetPixel(170, 20), 255, 0, 0), $"the plain picture is {shot.GetPixel(170, 20)}");
    }

    [WindowFact]
    public void Under_a_new_scene_s_cover_its_missing_pictures_are_made_on_a_worker_and_the_cover_is_held_a_few_frames_before_a_frame_waits()
    {
        // a portrait window, which the game area fills: a cover hides all of it
        using var backend = Window(270, 480);
        var area = CanvasArea(270, 480);
        // Holds the source back until set, so the test decides how long the picture stays
        // unfinished.
        using var ready = new ManualResetEventSlim();
        var madeOn = new List<int>();
        byte[] White()
        {
            // The source may run on another thread than the test's, so the list is guarded.
            lock (madeOn)
                madeOn.Add(Environment.CurrentManagedThreadId);
            ready.Wait();
            return [.. Enumerable.Repeat((byte)255, 16)];
        }
        // a cached picture whose pixels were let go of
        var picture = new Texture2D(2, 2, new byte[16], White) { filterMode = FilterMode.Point };
        // Drops the zeroed pixels given above, which leaves White as the only way to get the
        // picture.
        picture.ReleasePixels();
        bool Shown(bool covered)
        {
            var frame = new DrawList { viewport = area, barColor = bars, clearColor = ground, scene = 1 };
            frame.commands.Add(Quad(picture, new Rect(0, 0, 2, 2), area.x + 60, 10, area.x + 100, 50, Color.white));
            if (covered)
                frame.commands.Add(Quad(null, default, area.x, area.y, area.xMax, area.yMax, Color.black));
            Show(backend, frame);
            // A frame of one colour means that the cover is what shows, as the white picture on
            // the green ground would give two.
            return !backend.lastFrameUniform;
        }

        Assert.False(Shown(covered: true));
        // The scene no longer draws its cover, yet the window must stay uniform for this many
        // frames because the picture is not ready.
        for (var i = 0; i < TextureCache.MostHeldCoverFrames; i++)
            Assert.False(Shown(covered: false));
        // The next frame has used up the holding and blocks inside Show until the picture is made,
        // so the gate must be opened from another thread. Setting it after Show would never be
        // reached.
        _ = Task.Delay(200).ContinueWith(_ => ready.Set(), TaskScheduler.Default);
        Assert.True(Shown(covered: false));

        var path = Path.Combine(_folder, "prepared.png");
        backend.SaveScreenshot(path);
        using var shot = SKBitmap.Decode(path);
        Assert.True(Near(shot.GetPixel((int)area.x + 80, 30), 255, 255, 255), $"the picture made under the cover is {shot.GetPixel((int)area.x + 80, 30)}");
        // Single proves that the source ran once, for the covered frame and all those held after
        // it; the thread must not be the one that presents.
        Assert.NotEqual(Environment.CurrentManagedThreadId, Assert.Single(madeOn));
    }

    [WindowFact]
    public void Pictures_made_again_for_upload_ask_once_for_a_collection_when_they_add_up_to_the_threshold()
    {
        using var backend = Window(400, 400);
        var area = CanvasArea(400, 400);
        // half the threshold's worth of pixels each time it is made again
        const int side = 1024;
        // One picture is 4 * 1024 * 1024 bytes, or 4 MiB, so the second remake reaches the
        // threshold of 8 MiB.
        Assert.Equal(TextureCache.RemadeBytesWorthCollecting, 2L * 4 * side * side);
        static byte[] Pixels() => new byte[4 * side * side];
        var big = new Texture2D(side, side, Pixels(), Pixels);
        var scene = 0;
        bool Shown(bool withBig)
        {
            var frame = new DrawList { viewport = area, barColor = bars, clearColor = ground, scene = ++scene };
            if (withBig)
                frame.commands.Add(Quad(big, new Rect(0, 0, side, side), 0, 0, 400, 400, Color.white));
            Show(backend, frame);
            return backend.TakeGarbageLeft();
        }

        // The first upload uses the constructor's pixels and counts for nothing. The third frame
        // remakes 4 MiB and the fifth another 4, which brings the request. The sixth still has the
        // picture loaded, remakes nothing and asks for nothing.
        Assert.False(Shown(withBig: true));
        Assert.False(Shown(withBig: false));
        Assert.False(Shown(withBig: true));
        Assert.False(Shown(withBig: false));
        Assert.True(Shown(withBig: true));
        Assert.False(Shown(withBig: true));
    }

    [WindowFact]
    public void Pictures_of_one_frame_that_let_go_of_their_pixels_make_them_again_side_by_side()
    {
        using var backend = Window(400, 400);
        var area = CanvasArea(400, 400);
        // each source waits for the other: made one after the other, the first would wait in vain
        using var both = new Barrier(2);
        var alone = 0;
        byte[] White()
        {
            // False means that five seconds passed without the other source arriving. The count is
            // raised atomically because both sources may run at once.
            if (!both.SignalAndWait(TimeSpan.FromSeconds(5)))
                Interlocked.Increment(ref alone);
            return [.. Enumerable.Repeat((byte)255, 16)];
        }
        var pictures = new[] { new Texture2D(2, 2, new byte[16], White), new Texture2D(2, 2, new byte[16], White) };
        // Without this both textures would upload the pixels they were built with and the barrier
        // would never be used.
        foreach (var picture in pictures)
            picture.ReleasePixels();
        var frame = new DrawList { viewport = area, barColor = bars, clearColor = ground, scene = 1 };
        foreach (var (picture, i) in pictures.Select((p, i) => (p, i)))
            frame.commands.Add(Quad(picture, new Rect(0, 0, 2, 2), 60 + 100 * i, 10, 100 + 100 * i, 50, Color.white));

        Show(backend, frame);

        Assert.Equal(0, alone);
        Assert.All(pictures, p => Assert.NotNull(p.backendHandle));
    }

    [WindowFact]
    public void A_frame_is_drawn_in_order_inside_its_viewport_and_saved_as_a_png()
    {
        using var backend = Window(400, 400);
        Assert.False(backend.isHeadless);
        Assert.Equal((400, 400), backend.windowSize);
        var area = CanvasArea(400, 400);
        var texture = Quadrants();
        var frame = new DrawList { viewport = area, barColor = bars, clearColor = ground };
        frame.commands.Add(Quad(texture, new Rect(0, 0, 2, 2), 60, 10, 100, 50, Color.white));
        // The source starts at the right edge and runs 2 to the left, so green shows on the left
        // and red on the right.
        frame.commands.Add(Quad(texture, new Rect(2, 0, -2, 2), 110, 10, 150, 50, Color.white));
        frame.commands.Add(Quad(null, default, 160, 10, 200, 50, Color.red.WithAlpha(0.5f)));
        // The quad spans the window, but its clip runs from 60 to 120, so 90,120 is white and
        // 200,120 still shows the ground.
        frame.commands.Add(Quad(null, default, 0, 100, 400, 140, Color.white, clip: new Rect(60, 90, 60, 60)));
        frame.commands.Add(Quad(null, default, 0, 150, 400, 170, Color.red));
        frame.commands.Add(new DrawCommand
        {
            kind = DrawKind.Text,
            text = "Ağ पासा",
            textStyle = new TextStyle(40, alignment: TextAnchor.MiddleLeft),
            topLeft = new(60, 200),
            topRight = new(340, 200),
            bottomRight = new(340, 260),
            bottomLeft = new(60, 260),
            color = Color.yellow,
        });
        Show(backend, frame);
        backend.Present(frame);
        // The folder "sub" does not exist yet, so saving has to create it.
        var path = Path.Combine(_folder, "sub", "frame.png");

        backend.SaveScreenshot(path);

        using var shot = SKBitmap.Decode(path);
        Assert.Equal(400, shot.Width);
        Assert.Equal(400, shot.Height);
        void Pixel(int x, int y, byte r, byte g, byte b) =>
            Assert.True(Near(shot.GetPixel(x, y), r, g, b), $"pixel {x},{y} is {shot.GetPixel(x, y)}, expected {r},{g},{b}");
        Assert.Equal(50f, area.x);
        Pixel(20, 20, 0, 0, 255);
        Pixel(380, 380, 0, 0, 255);
        Pixel(250, 80, 0, 128, 0);
        Pixel(70, 20, 255, 0, 0);
        Pixel(90, 20, 0, 255, 0);
        Pixel(70, 40, 0, 0, 255);
        Pixel(90, 40, 255, 255, 255);
        Pixel(120, 20, 0, 255, 0);
        Pixel(140, 20, 255, 0, 0);
        // Half-transparent red over the ground of 0,128,0 gives 128,64,0.
        Pixel(180, 30, 128, 64, 0);
        Pixel(90, 120, 255, 255, 255);
        Pixel(200, 120, 0, 128, 0);
        // The red quad starts at 0, but the viewport starts at 50, so the bar keeps its own colour
        // here.
        Pixel(20, 160, 0, 0, 255);
        Pixel(200, 160, 255, 0, 0);
        // Glyph edges are blended, so only pixels close to full yellow count. The minimum shows
        // that text was drawn without fixing the exact shapes.
        var yellow = 0;
        for (var y = 200; y < 260; y++)
            for (var x = 60; x < 340; x++)
                if (Near(shot.GetPixel(x, y), 255, 235, 4))
                    yellow++;
        Assert.True(yellow > 300, $"only {yellow} text pixels");
        var size = backend.MeasureText("Ağ पासा", new TextStyle(40), 0);
        Assert.InRange(size.X, 60, 280);
    }

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_frame_drawn_again_only_where_it_changed_matches_the_frame_drawn_whole(bool drawInPlace)
    {
        using var backend = Window(300, 200, frameRate: 0, drawInPlace: drawInPlace);
        var area = CanvasArea(300, 200);
        var texture = Quadrants();
        // Unlike the point-filtered picture, this one has soft alpha and is placed at fractions of
        // a pixel, where a partial redraw that cuts or samples differently would show in the
        // blended edges.
        var smooth = new Texture2D(2, 2, [255, 0, 0, 255, 0, 255, 0, 128, 0, 0, 255, 255, 255, 255, 255, 0]);
        var text = new DrawCommand
        {
            kind = DrawKind.Text,
            text = "Ağ",
            textStyle = new TextStyle(30, alignment: TextAnchor.MiddleLeft),
            topLeft = new(area.x + 10, 120),
            topRight = new(area.x + 90, 120),
            bottomRight = new(area.x + 90, 160),
            bottomLeft = new(area.x + 10, 160),
            color = Color.yellow,
        };
        DrawCommand[] scene =
        [
            Quad(texture, new Rect(0, 0, 2, 2), area.x + 10, 10, area.x + 50, 50, Color.white),
            Quad(smooth, new Rect(0, 0, 2, 2), area.x + 30.5f, 30.25f, area.x + 70.5f, 70.25f, Color.white.WithAlpha(0.7f)),
            Quad(null, default, 0, 80, 300, 100, Color.red.WithAlpha(0.5f), clip: new Rect(area.x + 20, 70, 40, 40)),
            text,
        ];
        // Opaque white over the whole game area, so nothing below it can show. The last frame
        // clips it to 40 pixels, and the scene must then still be drawn beside it.
        var cover = Quad(null, default, area.x, area.y, area.xMax, area.yMax, Color.white);
        var frames = new (string what, DrawCommand[] commands)[]
        {
            ("the first frame", scene),
            ("the same frame", scene),
            ("a quad moved", [scene[0], Quad(smooth, new Rect(0, 0, 2, 2), area.x + 40.5f, 35.25f, area.x + 80.5f, 75.25f, Color.white.WithAlpha(0.7f)), scene[2], scene[3]]),
            ("a text changed", [scene[0], scene[1], scene[2], text with { text = "Ağ पा" }]),
            ("a quad came", [.. scene, Quad(null, default, area.x + 5, 5, area.x + 25, 25, Color.blue.WithAlpha(0.3f))]),
            ("a quad went", [scene[0], scene[2], scene[3]]),
            ("an overlay hides the game", [.. scene, cover, Quad(texture, new Rect(0, 0, 2, 2), area.x + 60, 60, area.x + 80, 80, Color.white)]),
            ("the overlay closed", scene),
            ("a clipped overlay hides only part", [.. scene, cover with { clip = new Rect(area.x, 0, 40, 200) }]),
        };
        // The list runs twice, so each frame also follows a window with some history, and the
        // first scene comes right after the clipped overlay.
        AssertShownAsDrawnWhole(backend, area, frames.Concat(frames), drawInPlace);
        var (last, _, _) = backend.PicturesForTests();
        // The picture is three bytes a pixel in rows of 300, so the offset is (y * 300 + x) * 3.
        // At height 190 only the overlay or the ground can show: white inside the 40-pixel clip,
        // green beyond it.
        byte[] Pixel(float x, int y) => last.AsSpan(((y * 300) + (int)x) * 3, 3).ToArray();
        Assert.Equal(new byte[] { 255, 255, 255 }, Pixel(area.x + 20, 190));
        Assert.Equal(new byte[] { 0, 128, 0 }, Pixel(area.x + 60, 190));
    }

    // a scene fading in from dark: its first frames are one colour over the whole window
    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_frame_of_one_colour_over_the_whole_window_is_shown_as_drawn_and_the_next_frame_draws_all(bool drawInPlace)
    {
        using var backend = Window(200, 200, frameRate: 0, drawInPlace: drawInPlace);
        var area = new Rect(0, 0, 200, 200);
        var texture = Quadrants();
        DrawCommand[] scene =
        [
            Quad(texture, new Rect(0, 0, 2, 2), 10, 10, 50, 50, Color.white),
            Quad(null, default, 60, 60, 120, 90, Color.red.WithAlpha(0.5f)),
        ];
        // Opaque and as large as the window, so the frame is one colour whatever lies beneath.
        // Changes made under it must still appear once it is gone.
        var dark = Quad(null, default, 0, 0, 200, 200, new Color(0.04f, 0.03f, 0.08f));
        var moved = Quad(texture, new Rect(0, 0, 2, 2), 100, 120, 140, 160, Color.white);
        (string, DrawCommand[])[] frames =
        [
            ("dark from the start", [.. scene, dark]),
            ("the scene shows", scene),
            ("the same frame", scene),
            ("the same frame again", scene),
            ("dark again", [.. scene, dark]),
            ("the same scene shows again", scene),
            ("a picture moved in the dark", [scene[1], moved, dark]),
            ("the moved scene shows", [scene[1], moved]),
            ("dark but for a sliver", [scene[1], moved, dark with { topRight = new(199, 0), bottomRight = new(199, 200) }]),
            ("the moved scene shows again", [scene[1], moved]),
        ];
        // twice: the second time round, a window that keeps its back buffer is drawn into in place
        AssertShownAsDrawnWhole(backend, area, frames.Concat(frames), drawInPlace);
    }

    /// <summary>
    /// Presents each frame in turn on the same backend, so each is drawn over what the one before
    /// left. The picture shown must then equal, byte for byte, the same frame drawn whole; a
    /// tolerance would hide small seams at region edges.
    /// </summary>
    static void AssertShownAsDrawnWhole(RaylibBackend backend, Rect area, IEnumerable<(string what, DrawCommand[] commands)> frames, bool drawInPlace)
    {
        foreach (var (what, commands) in frames)
        {
            var frame = new DrawList { viewport = area, barColor = bars, clearColor = ground };
            frame.commands.AddRange(commands);
            Show(backend, frame);

            var (shown, redrawn, kept) = backend.PicturesForTests();

            Assert.True(shown.AsSpan().SequenceEqual(redrawn), $"{what}: the picture shown (back buffer kept: {kept}) differs from the frame drawn whole");
            // A backend told not to draw in place must never report a kept back buffer. When it
            // may, either answer passes, as that depends on the window.
            Assert.True(drawInPlace || !kept);
        }
    }

    [WindowFact]
    public void Before_its_window_opens_a_backend_measures_texts_and_reports_the_size_the_window_opens_at()
    {
        using var backend = Window(300, 200, openWindow: false);
        Assert.Equal((300, 200), backend.windowSize);
        Assert.False(backend.closeRequested);
        Assert.False(backend.isMinimized);
        // Measured without a window and compared for equality after opening, so a layout made
        // early stays valid.
        var measured = backend.MeasureText("Ağ पासा", new TextStyle(40), 0);
        Assert.InRange(measured.X, 60, 280);
        backend.SetTargetFrameRate(30);
        // Two toggles cancel out, so the window must open at its normal size and not in
        // fullscreen.
        backend.ToggleFullscreen();
        backend.ToggleFullscreen();

        backend.OpenWindow();

        Assert.Equal((300, 200), backend.windowSize);
        Assert.False(backend.isFullscreen);
        Assert.Equal(measured, backend.MeasureText("Ağ पासा", new TextStyle(40), 0));
        Show(backend, new DrawList { viewport = new Rect(0, 0, 300, 200), barColor = bars, clearColor = ground });
    }

    [WindowFact]
    public void A_picture_drawn_at_an_eighth_of_its_size_shows_the_average_of_its_pixels_a_few_frames_later()
    {
        using var backend = Window(400, 400);
        var area = CanvasArea(400, 400);
        // two white columns of every eight, exactly where plain bilinear filtering samples at an eighth
        var stripes = new Texture2D(64, 64);
        for (var y = 0; y < 64; y++)
            for (var x = 0; x < 64; x++)
            {
                // Two columns of eight are white, so the average is 255 * 2 / 8 = 63.75, or about
                // 64, while a sample between columns 3 and 4 would read pure white.
                var v = x % 8 is 3 or 4 ? (byte)255 : (byte)0;
                stripes.pixels.AsSpan(4 * (64 * y + x), 4).Fill(v);
                stripes.pixels[4 * (64 * y + x) + 3] = 255;
            }
        var frame = new DrawList { viewport = area, barColor = bars, clearColor = ground };
        frame.commands.Add(Quad(stripes, new Rect(0, 0, 64, 64), 100, 100, 108, 108, Color.white));
        var path = Path.Combine(_folder, "small.png");
        SKColor seen = default;
        // The mipmaps arrive some frames after the first drawing, so the same frame is shown until
        // the grey appears, at most 200 times with a short pause.
        for (var attempt = 0; attempt < 200 && !Near(seen, 64, 64, 64); attempt++)
        {
            Show(backend, frame);
            backend.SaveScreenshot(path);
            using var shot = SKBitmap.Decode(path);
            seen = shot.GetPixel(104, 104);
            Thread.Sleep(10);
        }
        Assert.True(Near(seen, 64, 64, 64), $"the small picture shows {seen}, not the grey of its average");
        // The draw list never changed, so the window is right only if the arrival of the mipmaps
        // itself caused a redraw.
        var (shown, redrawn, _) = backend.PicturesForTests();
        Assert.True(shown.AsSpan().SequenceEqual(redrawn), "the window still shows the picture drawn before its mipmaps were in place");
    }

    /// <summary>
    /// Allows 3 steps a channel for rounding in blending and leaves alpha out.
    /// </summary>
    static bool Near(SKColor c, byte r, byte g, byte b) => Math.Abs(c.Red - r) <= 3 && Math.Abs(c.Green - g) <= 3 && Math.Abs(c.Blue - b) <= 3;

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
