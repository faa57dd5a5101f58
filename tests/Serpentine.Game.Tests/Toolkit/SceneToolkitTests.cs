/*
 * Exercises the scene fade, the popup, the screen area helper and the overlay preloader on a
 * running test host. The constructor registers two scenes built by the same method and loads the
 * first, so each test starts in scene 0 with a fade and a changer present. The audio manager is
 * made once, outside the scene builder, and the tests reach it through its static instance after
 * loads. Results are read after stepping the host, since fades, taps and setup play out over
 * frames.
 */
using Serpentine.Engine.Testing;
using Serpentine.Game.Tests.Support;

namespace Serpentine.Game.Tests.Toolkit;

public sealed class SceneToolkitTests : IDisposable
{
    readonly TestHost _host = new();

    public SceneToolkitTests()
    {
        // The clips are registered before the audio manager exists, so they can be found whenever
        // it looks for them. The names in the paths are what the sound checks below compare with.
        _host.engine.resources.AddProvider(new MemoryResources().Clip("Audio/Tap").Clip("Audio/Back_Button"));
        new SceneObject("Audio").AddComponent<AudioManager>();
        for (var i = 0; i < 2; i++)
            _host.Register(i, "Scene" + i, BuildScene);
        _host.Load(0);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Runs at each load of either scene, so the fade and changer found before a change are not
    /// those of the scene that follows.
    /// </summary>
    static void BuildScene()
    {
        var canvas = Canvas.Create("Canvas", 10);
        var fade = SceneObject.CreateUI("Fade", canvas.transform);
        fade.rectTransform.Stretch();
        var animator = fade.AddComponent<FadeAnimator>();
        animator.fadeImage = fade.AddComponent<Image>();
        animator.fadeImage.color = Color.black;
        var changer = new SceneObject("SceneChanger");
        changer.AddComponent<SceneChanger>().animator = animator;
    }

    [Theory]
    [InlineData(0, true)] // the same scene reloads and keeps its sounds
    [InlineData(1, false)]
    public void A_fade_changes_scene_at_full_speed_and_drops_sounds_only_when_the_scene_changes(int target, bool keepsSounds)
    {
        // The event is static and outlives the test, so the handler is removed in the finally
        // block even when a check fails. Otherwise it would go on counting changes made by later
        // tests.
        var changed = 0;
        void Count() => changed++;
        SceneChanger.sceneChangedEvent += Count;
        try
        {
            AudioManager.instance!.PlayAudio(AudioSystem.Audio.Tap);
            // Game time is frozen first, so the check for 1 shows that the request itself restores
            // the speed, before any frame runs. The event count is still 0 there because the
            // change waits for the fade.
            Time.timeScale = 0;
            SceneObject.FindObjectOfType<SceneChanger>()!.FadeToScene(target);
            Assert.Equal(1, Time.timeScale);
            Assert.Equal(0, changed);

            _host.RunSeconds(1);

            Assert.Equal(1, changed);
            Assert.Equal(target, SceneManager.GetActiveScene().buildIndex);
            // Having the tap's source in the dictionary is the sign that sounds were kept. Going
            // to scene 0 from scene 0 keeps it, going to scene 1 drops it.
            Assert.Equal(keepsSounds, AudioManager.instance.soundSources.ContainsKey(AudioSystem.Audio.Tap));
        }
        finally
        {
            SceneChanger.sceneChangedEvent -= Count;
        }
    }

    [Fact]
    public void A_fade_under_way_runs_to_its_end_and_keeps_its_target_however_often_a_change_is_asked()
    {
        var changer = SceneObject.FindObjectOfType<SceneChanger>()!;
        // Read before the change, while the first scene's animator is still there to be found.
        var fadeSeconds = SceneObject.FindObjectOfType<FadeAnimator>()!.fadeSeconds;
        changer.FadeToScene(1);
        var seconds = 0f;
        // asked again every 40 ms, for another scene, as fast clicks on other buttons would
        while (SceneManager.GetActiveScene().buildIndex == 0 && seconds < 3)
        {
            _host.Step(1, 0.04f);
            seconds += 0.04f;
            // Also called once after the scene has changed, on the changer of the scene just left,
            // and even that late request must not bring scene 0 back.
            changer.FadeToScene(0);
        }
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
        // A restarted fade would overrun the upper bound. The 0.1 s allowed on top is two and a
        // half steps of 40 ms.
        Assert.InRange(seconds, fadeSeconds, fadeSeconds + 0.1f);
    }

    [Theory]
    [InlineData("Yes", "yes", "Tap")]
    [InlineData("No", "no", "Back_Button")]
    [InlineData("Close", "close", "Back_Button")]
    public void A_popup_answer_is_told_then_sounded_and_the_popup_goes(string buttonName, string expected, string sound)
    {
        var answers = new List<string>();
        var root = SceneObject.CreateUI("Popup", Canvas.Create("Popups", 20).transform);
        var box = SceneObject.CreateUI("Box", root.transform);
        box.rectTransform.Stretch();
        // Buttons are 200 wide and set 300 apart, so they span -400 to -200, -100 to 100 and 200
        // to 400. With no overlap, a tap at one button's centre can't land on another.
        Button MakeButton(string name, float x)
        {
            var b = SceneObject.CreateUI(name, box.transform);
            b.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(x, 0), new Vector2(200, 120));
            b.AddComponent<Image>();
            return b.AddComponent<Button>();
        }
        var popup = root.AddComponent<Popup>();
        popup.popupCanvas = box;
        popup.popupText = SceneObject.CreateUI("Text", box.transform).AddComponent<Text>();
        popup.yesButton = MakeButton("Yes", -300);
        popup.noButton = MakeButton("No", 0);
        popup.closeButton = MakeButton("Close", 300);
        // The first step lets the popup set itself up, which hides the box. Show must come after
        // it.
        _host.Step();
        Assert.False(box.activeSelf);
        popup.onYesClickedEvent += () => answers.Add("yes");
        popup.onNoClickedEvent += () => answers.Add("no");
        popup.onCloseClickedEvent += () => answers.Add("close");

        popup.InitializePopup("Buy it?", "Buy", "Cancel");
        popup.Show();
        _host.Step();
        _host.Tap(buttonName);

        // Comparing the whole list proves that one handler ran, once, and that the other two
        // stayed silent. The sound is read from the end of the log, and the root itself must be
        // gone, not just the box hidden.
        Assert.Equal([expected], answers);
        Assert.Equal(sound, _host.sounds[^1].clip);
        Assert.False(root.alive);
    }

    [Fact]
    public void The_safe_area_child_is_anchored_to_the_free_screen_and_others_are_left_alone()
    {
        var withArea = Canvas.Create("WithArea");
        var area = SceneObject.CreateUI("SafeArea", withArea.transform).rectTransform;
        // Both children start with their anchors at the centre, so a stretch to the corners can be
        // told from no change. The canvases carry the same helper and differ in the child's name,
        // SafeArea against Content.
        area.anchorMin = area.anchorMax = new Vector2(0.5f, 0.5f);
        withArea.gameObject.AddComponent<CanvasSafeAreaHelper>();
        var without = Canvas.Create("Without");
        var other = SceneObject.CreateUI("Content", without.transform).rectTransform;
        other.anchorMin = other.anchorMax = new Vector2(0.5f, 0.5f);
        without.gameObject.AddComponent<CanvasSafeAreaHelper>();
        _host.Step();

        Assert.Equal(Vector2.Zero, area.anchorMin);
        Assert.Equal(Vector2.One, area.anchorMax);
        Assert.Equal(new Vector2(0.5f, 0.5f), other.anchorMin);
    }

    [Fact]
    public void Preloaded_overlays_are_set_up_and_hidden_again()
    {
        var overlay = SceneObject.CreateUI("Overlay", Canvas.Create("Screens").transform);
        var text = overlay.AddComponent<Text>();
        // Hidden before the preloader sees it, as the overlay must also end up. The text being
        // alive afterwards shows that hiding did not destroy it.
        overlay.SetActive(false);
        new SceneObject("Preloader").AddComponent<UICanvasPreloader>().canvasesToPreload.Add(overlay);
        _host.Step();

        Assert.False(overlay.activeSelf);
        Assert.True(text.alive);
    }
}
