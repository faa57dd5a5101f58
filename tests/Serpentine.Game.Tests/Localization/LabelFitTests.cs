using Serpentine.Engine.Raylib.Text;
using Serpentine.Engine.Testing;
using static Serpentine.Game.GameManager.Player.PlayerType;

namespace Serpentine.Game.Tests.Localization;

/// <summary>The window's shaper and fonts, shared by the label and layout tests.</summary>
public sealed class RealTextMeasure : IDisposable
{
    const int HighestSceneIndex = 20;

    public ShapedTextMeasure measure { get; } = new();

    public void Dispose() => measure.Dispose();

    /// <summary>The build indices of every scene the game registers.</summary>
    public static List<int> SceneIndices()
    {
        using var host = new TestHost();
        GameStartup.Configure(host.engine, new GameOptions());
        return Enumerable.Range(0, HighestSceneIndex + 1).Where(host.engine.IsSceneRegistered).ToList();
    }

    /// <summary>A host measuring with these fonts, the scene loaded in the language at the text size (a match set up for the match scenes), with the game's pictures when given, and run for a second.</summary>
    public TestHost Open(int scene, int language, int width = 540, int height = 960, int textSize = GameSettings.defaultTextSize, IResourceProvider? art = null, GameManager.Player.PlayerType[]? seats = null)
    {
        var host = new TestHost(width, height);
        host.backend.textMeasure = measure.Measure;
        host.engine.resources.AddProvider(new DiskResourceProvider(Path.Combine(AppContext.BaseDirectory, "Resources")));
        if (art is not null)
            host.engine.resources.AddProvider(art);
        TutorialInfo.TutorialCompleted = true;
        GameSettings.Language = language;
        GameSettings.TextSize = textSize;
        GameInitializeData.instance = MatchOptions.Setup(BoardInfo.BoardTheme.Classic, seats ?? [HUMAN, COMPUTER], []);
        GameStartup.Configure(host.engine, new GameOptions());
        host.Load(scene);
        host.RunSeconds(1);
        return host;
    }
}

/// <summary>
/// Every label of every scene, overlays included, laid out in its own box with the real shaper and
/// fonts in each of the six languages: none may shrink below three quarters of its design size or
/// spill out of its box.
/// </summary>
public sealed class LabelFitTests(RealTextMeasure fonts) : IClassFixture<RealTextMeasure>
{
    public const float SmallestShare = 0.75f;

    public static TheoryData<int> Languages => new(GameSettings.SUPPORTED_LANGUAGES);

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_label_of_every_scene_fits_its_box_at_a_readable_size(int language)
    {
        var problems = new List<string>();
        foreach (var scene in RealTextMeasure.SceneIndices())
            problems.AddRange(LabelsThatDoNotFit(scene, language));
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    IEnumerable<string> LabelsThatDoNotFit(int scene, int language)
    {
        using var host = fonts.Open(scene, language);
        // Overlays wait switched off: switch every object on so that each label is laid out in its box.
        foreach (var t in SceneObject.FindObjectsOfType<Transform>(includeInactive: true))
            t.gameObject.SetActive(true);
        host.Step(3);
        foreach (var problem in Misfits("scene " + scene))
            yield return problem;
    }

    /// <summary>The labels of the running engine that shrink below three quarters of their size or spill out of their box.</summary>
    public static IEnumerable<string> Misfits(string where)
    {
        foreach (var label in SceneObject.FindObjectsOfType<Text>())
        {
            if (string.IsNullOrWhiteSpace(label.text) || label.fontSize <= 0)
                continue;
            var (size, fits) = label.Fit();
            var share = size / label.fontSize;
            if (!fits || share < SmallestShare - 1e-3f)
                yield return $"{where}, {PathOf(label.transform)}: \"{label.text}\" drawn at {share:P0} of its size{(fits ? "" : " and still spills out of its box")}";
        }
    }

    static string PathOf(Transform t) => t.parent is null ? t.gameObject.name : PathOf(t.parent) + "/" + t.gameObject.name;
}
