/*
 * Checks the interface controls (toggle groups, sliders, scroll views, input fields) by acting as
 * a user would. Each test hands Host a delegate that builds a canvas, then taps, drags or types
 * through the host and reads back the control's value, the events it raised or the list of drawn
 * items. Controls are kept in captured variables that the delegate fills while the scene loads, so
 * they can be used only after Host has returned.
 */
using Serpentine.Engine.Testing;

namespace Serpentine.Engine.Tests.UI;

public class ControlTests
{
    /// <summary>
    /// Registers the delegate as scene 0, loads it and steps one frame. The caller disposes the
    /// host.
    /// </summary>
    static TestHost Host(Action build)
    {
        var host = new TestHost();
        host.Register(0, "Test", build);
        host.Load(0);
        host.Step();
        return host;
    }

    /// <summary>
    /// The offset from the anchor is zero, so a box is placed by its anchor and size alone.
    /// </summary>
    static SceneObject Box(Transform parent, string name, Vector2 anchor, Vector2 size)
    {
        var o = SceneObject.CreateUI(name, parent);
        o.AddComponent<Image>();
        o.rectTransform.Place(anchor, Vector2.Zero, size);
        return o;
    }

    [Fact]
    public void Toggles_in_a_group_keep_one_on()
    {
        var changes = new List<string>();
        using var host = Host(() =>
        {
            var canvas = Canvas.Create("Canvas");
            var group = canvas.gameObject.AddComponent<ToggleGroup>();
            for (var i = 0; i < 3; i++)
            {
                var t = Box(canvas.transform, $"T{i}", new Vector2(0.2f + 0.3f * i, 0.5f), new Vector2(150, 150)).AddComponent<Toggle>();
                group.Register(t);
                // The listener runs after the loop has ended and would then see i as 3. The name
                // is a fresh variable in each pass, so each listener keeps its own.
                var name = $"T{i}";
                t.onValueChanged.AddListener(on => changes.Add($"{name}:{on}"));
            }
        });
        host.Tap("T0");
        host.Tap("T2");
        host.Tap("T2"); // switching the only one off is not allowed in the group
        // Turning T2 on first turns T0 off, and both changes are reported in that order. The third
        // tap adds no entry, so a refused change raises no event.
        Assert.Equal(["T0:True", "T0:False", "T2:True"], changes);
    }

    [Fact]
    public void A_slider_follows_taps_and_drags_and_keeps_to_whole_numbers()
    {
        Slider? slider = null;
        using var host = Host(() =>
        {
            var canvas = Canvas.Create("Canvas");
            slider = Box(canvas.transform, "Slider", new Vector2(0.5f, 0.5f), new Vector2(800, 80)).AddComponent<Slider>();
            slider.minValue = 1;
            slider.maxValue = 5;
            slider.wholeNumbers = true;
        });
        var rect = host.Find("Slider").rectTransform.worldRect;
        // One unit inside the right edge still hits the slider, and its value there, just under 5,
        // rounds to 5.
        host.Tap(new Vector2(rect.xMax - 1, rect.center.Y));
        Assert.Equal(5, slider!.value);
        // 30% of the way along a range of 1 to 5 is 1 + 0.3 × 4 = 2.2, which the whole-number rule
        // turns into 2.
        host.Drag(new Vector2(rect.xMax - 1, rect.center.Y), new Vector2(rect.x + rect.width * 0.3f, rect.center.Y));
        Assert.Equal(2, slider.value);
        // The drag starts on the slider but ends 500 beyond its left edge; the value stops at the
        // minimum of 1.
        host.Drag(new Vector2(rect.center.X, rect.center.Y), new Vector2(rect.x - 500, rect.center.Y));
        Assert.Equal(1, slider.value);
    }

    [Fact]
    public void A_scroll_view_drags_its_content_within_bounds_and_clips_it()
    {
        ScrollRect? scroll = null;
        using var host = Host(() =>
        {
            var canvas = Canvas.Create("Canvas");
            var view = Box(canvas.transform, "View", new Vector2(0.5f, 0.5f), new Vector2(600, 600));
            view.AddComponent<RectMask>();
            scroll = view.AddComponent<ScrollRect>();
            var content = SceneObject.CreateUI("Content", view.transform);
            // Anchor and pivot both sit at the top left, so the content hangs from the view's top
            // corner and starts at its first row.
            content.rectTransform.anchorMin = content.rectTransform.anchorMax = new Vector2(0, 1);
            content.rectTransform.pivot = new Vector2(0, 1);
            content.rectTransform.sizeDelta = new Vector2(600, 1800);
            scroll.content = content.rectTransform;
            var list = content.AddComponent<VerticalLayoutGroup>();
            for (var i = 0; i < 9; i++)
                Box(content.transform, $"Row{i}", Vector2.Zero, new Vector2(600, 200));
        });
        host.Step();
        // 1 is the top of the content and 0 the bottom. Nine rows of 200 make 1800, of which the
        // view shows 600, leaving 1200 to scroll.
        Assert.Equal(1f, scroll!.verticalNormalizedPosition, 3);
        var released = 0;
        scroll.onEndDrag.AddListener(_ => released++);
        var view = host.Find("View").rectTransform.worldRect;
        host.Drag(view.center, view.center + new Vector2(0, 150));
        // Dragging upwards moves the content up and the position down from 1. The upper bound
        // proves that it moved, the lower that one short drag does not run through the list.
        Assert.InRange(scroll.verticalNormalizedPosition, 0.5f, 0.999f);
        Assert.Equal(1, released);
        scroll.StopMovement();
        Assert.Equal(Vector2.Zero, scroll.velocity);
        // Four quick drags push the content towards and past its end; the two seconds that follow
        // let it come to rest exactly at 0, within its bounds.
        for (var i = 0; i < 4; i++)
            host.Drag(view.center - new Vector2(0, 140), view.center + new Vector2(0, 140), frames: 4);
        host.RunSeconds(2);
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 3);
        // rows scrolled out of the view are drawn clipped to it
        var clip = host.drawn.First(d => d.source_object?.name == "Row0").clip;
        Assert.NotNull(clip);
        Assert.Equal(view.height, clip!.Value.height, 1);
    }

    [Fact]
    public void Tab_through_a_scroll_view_keeps_the_chosen_control_in_view_and_its_ring_cut_to_the_view()
    {
        using var host = Host(() =>
        {
            var canvas = Canvas.Create("Canvas");
            var view = Box(canvas.transform, "View", new Vector2(0.5f, 0.5f), new Vector2(600, 600));
            view.AddComponent<RectMask>();
            var scroll = view.AddComponent<ScrollRect>();
            var content = SceneObject.CreateUI("Content", view.transform);
            content.rectTransform.anchorMin = content.rectTransform.anchorMax = new Vector2(0.5f, 1);
            content.rectTransform.pivot = new Vector2(0.5f, 1);
            // Ten rows 200 apart fill 2000 units while the view shows 600, so Tab reaches most
            // rows only if the view scrolls to them.
            content.rectTransform.sizeDelta = new Vector2(600, 2000);
            scroll.content = content.rectTransform;
            for (var i = 0; i < 10; i++)
            {
                var row = Box(content.transform, $"Row{i}", new Vector2(0.5f, 1), new Vector2(500, 180));
                row.rectTransform.anchoredPosition = new Vector2(0, -10 - i * 200); // top edges: the last ends 10 above the content's end
                row.AddComponent<Button>();
            }
        });
        var view = host.Find("View").rectTransform.worldRect;
        for (var i = 0; i < 10; i++)
        {
            host.Press(KeyCode.Tab);
            var row = host.Find($"Row{i}").rectTransform.worldRect;
            Assert.True(Selectable.current?.name == $"Row{i}" && row.yMin >= view.yMin && row.yMax <= view.yMax, $"row {i} is out of view");
        }
        // back up to the top: the first row shows again, and the ring does not reach out of the view
        host.Press(KeyCode.Tab);
        // One Tab after Row9 wraps to Row0, so the view has to scroll all the way back.
        Assert.Equal("Row0", Selectable.current?.name);
        var first = host.Find("Row0").rectTransform.worldRect;
        Assert.True(first.yMax <= view.yMax && first.yMin >= view.yMin);
        var ring = host.drawn.Where(d => d.color == FrameRenderer.focusColor).ToList();
        // Assert.All passes on an empty list, so this check must come first for the next one to
        // mean anything.
        Assert.NotEmpty(ring);
        Assert.All(ring, d => Assert.Equal(host.engine.renderer.WindowRect(host.Find("View").rectTransform), d.clip));
    }

    [Fact]
    public void An_input_field_takes_typing_while_selected_and_ends_the_edit_on_enter()
    {
        InputField? field = null;
        var ended = new List<string>();
        using var host = Host(() =>
        {
            var canvas = Canvas.Create("Canvas");
            var o = Box(canvas.transform, "Name", new Vector2(0.5f, 0.5f), new Vector2(600, 100));
            field = o.AddComponent<InputField>();
            field.characterLimit = 8;
            var label = SceneObject.CreateUI("Label", o.transform).AddComponent<Text>();
            field.textComponent = label;
        });
        field!.onEndEdit.AddListener(ended.Add);
        // Nothing is selected yet, so the typed text must not reach the field.
        host.Type("ignored");
        Assert.Equal("", field.text);
        host.Tap("Name");
        host.Type("Ayşe Yılmaz");
        // The limit of 8 keeps the first eight characters, with ş, ı and the space counting as one
        // each. Backspace then leaves "Ayşe Yı", the text that Enter reports.
        Assert.Equal("Ayşe Yıl", field.text);
        host.Press(KeyCode.Backspace);
        host.Press(KeyCode.Return);
        Assert.Equal(["Ayşe Yı"], ended);
        Assert.False(field.isFocused);
    }
}
