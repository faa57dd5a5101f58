using Serpentine.Content.Art;
using Serpentine.Engine.Backends;
using Serpentine.Game.Tests.Localization;

namespace Serpentine.Game.Tests.Screen;

/// <summary>
/// Every scene, and every overlay of it in turn, drawn with the game's own pictures and fonts under high
/// contrast, its colours read from the frame as the window shows them: each text stands out from what lies
/// behind its letters by 4.5 to 1 (3 to 1 when large), by its colour or by an outline that does (a control
/// that cannot be used now needs none, as the guidelines allow), and each
/// control's picture stands out from what lies behind it by 3 to 1 somewhere (its edge, most often).
/// </summary>
public sealed class ContrastTests(RealTextMeasure fonts, ContrastTests.Pictures pictures) : IClassFixture<RealTextMeasure>, IClassFixture<ContrastTests.Pictures>
{
    /// <summary>The game's generated pictures, made once for all the cases.</summary>
    public sealed class Pictures
    {
        public ArtProvider art { get; } = new(BoardTables.All, AchievementIcons.Names);
    }

    const double TextContrast = 4.5, LargeTextContrast = 3, ControlContrast = 3;

    public static TheoryData<int, int, int> Cases()
    {
        var cases = new TheoryData<int, int, int>();
        foreach (var scene in RealTextMeasure.SceneIndices())
            foreach (var (width, height) in new[] { (540, 960), (1280, 720) })
                cases.Add(scene, width, height);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Under_high_contrast_every_text_and_control_stands_out_from_what_lies_behind_it(int scene, int width, int height)
    {
        using var host = fonts.Open(scene, GameSettings.LANGUAGE_ENGLISH, width, height, art: pictures.art);
        GameSettings.HighContrast = true;
        var problems = new List<string>();
        var overlays = WindowShapeTests.Overlays();
        foreach (var overlay in overlays)
            overlay.SetActive(false);
        host.RunSeconds(1);
        problems.AddRange(Problems($"scene {scene} at {width}x{height}, no overlay", host.engine.lastFrame, null));
        foreach (var overlay in overlays)
        {
            overlay.SetActive(true);
            host.RunSeconds(1);
            problems.AddRange(Problems($"scene {scene} at {width}x{height}, {overlay.name}", host.engine.lastFrame, overlay));
            overlay.SetActive(false);
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct()));
    }

    // What the overlay shows (what lies under it is dimmed and out of reach), or the whole screen.
    static IEnumerable<string> Problems(string where, DrawList frame, SceneObject? overlay)
    {
        bool Shown(SceneObject? o) => overlay is null || o is not null && (o == overlay || o.transform.IsChildOf(overlay.transform));
        var (width, height) = (Engine.Screen.width, Engine.Screen.height);
        var window = new Rect(0, 0, width, height);
        for (var i = 0; i < frame.commands.Count; i++)
        {
            var command = frame.commands[i];
            if (command.kind != DrawKind.Text || command.color.a < 0.5f || string.IsNullOrWhiteSpace(command.text)
                || !Shown(command.source_object) || command.source_object?.GetComponent<Text>() is not Text text
                || text.GetComponentInParent<Selectable>() is { interactable: false })
                continue;
            var letters = text.DrawnRect();
            var middle = height - letters.center.Y;
            var style = command.textStyle;
            var needed = style.fontSize >= 24 || style.bold && style.fontSize >= 18.66f ? LargeTextContrast : TextContrast;
            var scores = Across(letters.xMin, letters.xMax, 5).Select(x => new Vector2(x, middle)).Where(window.Contains)
                .Select(p => TextScore(frame, i, p, command, needed)).Order().ToList();
            if (scores.Count > 0 && scores[scores.Count / 2] < 1)
                yield return $"{where}: the text \"{command.text}\" stands out {scores[scores.Count / 2] * needed:F2} to 1, {needed} needed";
        }
        foreach (var control in SceneObject.FindObjectsOfType<Selectable>())
        {
            if (!control.isActiveAndEnabled || !control.interactable || !Shown(control.gameObject) || control.targetGraphic is not Graphic graphic)
                continue;
            var index = frame.commands.FindIndex(c => c.source_object == graphic.gameObject && c.kind == DrawKind.Quad);
            if (index < 0)
                continue;
            // all its pieces (a sliced picture is nine), where they are not cut off by a scroll view
            var pieces = frame.commands.Where(c => c.source_object == graphic.gameObject && c.kind == DrawKind.Quad).ToList();
            var bounds = pieces.Select(c => c.bounds).Aggregate((a, b) => Rect.MinMax(MathF.Min(a.xMin, b.xMin), MathF.Min(a.yMin, b.yMin), MathF.Max(a.xMax, b.xMax), MathF.Max(a.yMax, b.yMax)));
            var view = pieces[0].clip ?? window;
            var points = Across(bounds.yMin, bounds.yMax, 7).SelectMany(y => Across(bounds.xMin, bounds.xMax, 15).Select(x => new Vector2(x, y)))
                .Where(p => window.Contains(p) && view.Contains(p)).ToList();
            if (points.Count == 0)
                continue;
            // the control's own pieces (a sliced picture is several quads) against what lies behind them all
            var best = points.Max(p => FrameColours.Contrast(
                FrameColours.Behind(frame, frame.commands.Count, p, k => k > index && frame.commands[k].source_object != graphic.gameObject),
                FrameColours.Behind(frame, index, p)));
            if (best < ControlContrast)
                yield return $"{where}: the control {graphic.gameObject.name} stands out {best:F2} to 1 at most, {ControlContrast} needed";
        }
    }

    // The text's contrast at a point as a share of what it needs: its colour against what lies behind, or,
    // with an opaque outline, its colour against the outline with the outline standing out from behind.
    static double TextScore(DrawList frame, int index, Vector2 at, DrawCommand text, double needed)
    {
        var behind = FrameColours.Behind(frame, index, at);
        var fill = FrameColours.Over(text.color, behind);
        var score = FrameColours.Contrast(fill, behind) / needed;
        var style = text.textStyle;
        if (style.outlineColor.a >= 0.9f && style.outlineWidth >= 1.5f)
        {
            var outline = FrameColours.Over(style.outlineColor, behind);
            score = Math.Max(score, Math.Min(FrameColours.Contrast(fill, outline) / needed, FrameColours.Contrast(outline, behind) / ControlContrast));
        }
        return score;
    }

    static IEnumerable<float> Across(float from, float to, int count) =>
        Enumerable.Range(0, count).Select(k => from + (to - from) * (k + 0.5f) / count);
}
