using Serpentine.Engine.Backends;
using Serpentine.Game.Tests.Localization;
using Serpentine.Tests.Shared;
using static Serpentine.Game.GameManager.Player.PlayerType;

namespace Serpentine.Game.Tests.Screen;

/// <summary>
/// A four-seat match drawn with the game's own pictures, its colours read from the frame as the window
/// shows them and seen through the simulations of colour-vision deficiencies: what tells the seats apart
/// stays apart at a glance. Every two stones on the board, every two pieces in the seat panels, and the
/// active seat's panel against each waiting one.
/// </summary>
public sealed class SeatColourBlindTests(RealTextMeasure fonts, ContrastTests.Pictures pictures) : IClassFixture<RealTextMeasure>, IClassFixture<ContrastTests.Pictures>
{
    public static TheoryData<int, int, bool> Cases() => new()
    {
        { 540, 960, false }, { 1280, 720, false }, { 540, 960, true }, { 1280, 720, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_seats_stay_apart_in_colour_for_every_colour_vision(int width, int height, bool highContrast)
    {
        using var host = fonts.Open(MatchSceneBuilder.SCENE_INDEX, GameSettings.LANGUAGE_ENGLISH, width, height, art: pictures.art, seats: [HUMAN, COMPUTER, COMPUTER, COMPUTER]);
        GameSettings.HighContrast = highContrast;
        host.Step(3);
        var frame = host.engine.lastFrame;
        var stones = SceneObject.FindObjectsOfType<Stone>().OrderBy(s => s.gameObject.name).Select(s => Colour(frame, s.gameObject)).ToList();
        var slots = Enumerable.Range(0, 4).Select(i => host.Find("PlayerSlot" + i)).ToList();
        var pieces = slots.Select(slot => Colour(frame, slot.transform.Find("ImgPiece")!.gameObject)).ToList();
        var active = slots.FindIndex(slot => slot.transform.Find("ActiveBorder")!.gameObject.activeInHierarchy);
        Assert.True(active >= 0 && stones.Count == 4, $"{stones.Count} stones, active panel {active}");
        var panels = slots.Select(slot => Rim(frame, slot)).ToList();
        var close = new List<string>();
        foreach (var (vision, matrix) in ColourVision.Simulations)
        {
            void Apart(string what, double[] a, double[] b)
            {
                var d = ColourVision.Difference(ColourVision.Seen(matrix, a), ColourVision.Seen(matrix, b));
                if (d < ColourVision.Apart)
                    close.Add($"{vision}: {what} {d:F1} apart");
            }
            for (var a = 0; a < 4; a++)
                for (var b = a + 1; b < 4; b++)
                {
                    Apart($"stones {a} and {b}", stones[a], stones[b]);
                    Apart($"the pieces of panels {a} and {b}", pieces[a], pieces[b]);
                }
            for (var other = 0; other < 4; other++)
                if (other != active)
                    Apart($"the active panel {active} and panel {other}", panels[active], panels[other]);
        }
        Assert.True(close.Count == 0, $"{width}x{height}{(highContrast ? " in high contrast" : "")}: " + string.Join("; ", close));
    }

    // The mean colour the window shows over the middle of the picture the object draws largest.
    static double[] Colour(DrawList frame, SceneObject piece)
    {
        var own = frame.commands.Where(c => c.kind == DrawKind.Quad && c.source_object == piece).MaxBy(c => c.bounds.width * c.bounds.height);
        var b = own.bounds;
        return Mean(frame, Grid(b.xMin + b.width * 0.35f, b.xMax - b.width * 0.35f, b.yMin + b.height * 0.35f, b.yMax - b.height * 0.35f));
    }

    // The mean colour of a panel's rim, where the active seat's border lies.
    static double[] Rim(DrawList frame, SceneObject slot)
    {
        var r = ((RectTransform)slot.transform).worldRect;
        var top = Engine.Screen.height - r.yMax;
        var inset = MathF.Min(r.width, r.height) * 0.04f;
        return Mean(frame, Grid(r.xMin + inset, r.xMax - inset, top + inset, top + inset * 1.5f).Concat(Grid(r.xMin + inset, r.xMin + inset * 1.5f, top + inset, top + r.height - inset)));
    }

    static IEnumerable<Vector2> Grid(float x0, float x1, float y0, float y1) =>
        from i in Enumerable.Range(0, 5) from j in Enumerable.Range(0, 5) select new Vector2(x0 + (x1 - x0) * i / 4, y0 + (y1 - y0) * j / 4);

    // in linear RGB, everything drawn counted, texts aside
    static double[] Mean(DrawList frame, IEnumerable<Vector2> points)
    {
        var seen = points.Select(p => FrameColours.Behind(frame, frame.commands.Count, p)).ToList();
        return [seen.Average(c => ColourVision.Linear(c.r)), seen.Average(c => ColourVision.Linear(c.g)), seen.Average(c => ColourVision.Linear(c.b))];
    }
}
