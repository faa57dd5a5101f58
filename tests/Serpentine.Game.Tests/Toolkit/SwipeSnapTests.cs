/*
 * Drives a snapping carousel by its buttons' methods, by index and by a drag, and checks where it
 * comes to rest. Carousel builds a view one entry wide over a row of entries and steps once so the
 * snap is ready before a test uses it. Moves take many frames, so tests wait for isMoving to clear
 * before reading the index. The field _rests counts the index change events raised along the way.
 */
using Serpentine.Engine.Testing;
using Serpentine.Game.Tests.Support;

namespace Serpentine.Game.Tests.Toolkit;

public sealed class SwipeSnapTests : IDisposable
{
    readonly TestHost _host = new();
    int _rests;

    public SwipeSnapTests()
    {
        _host.engine.resources.AddProvider(new MemoryResources().Clip("Audio/Tap", 0.05f));
        new SceneObject("Audio").AddComponent<AudioManager>();
    }

    public void Dispose() => _host.Dispose();

    SwipeSnap Carousel(int entries, bool endless)
    {
        var canvas = Canvas.Create("Canvas");
        var view = SceneObject.CreateUI("Carousel", canvas.transform);
        view.rectTransform.sizeDelta = new Vector2(400, 200);
        view.AddComponent<Image>();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.horizontal = true;
        scroll.vertical = false;
        var content = SceneObject.CreateUI("Content", view.transform).rectTransform;
        content.anchorMin = content.anchorMax = content.pivot = new Vector2(0, 1);
        content.sizeDelta = new Vector2(400 * entries, 200);
        scroll.content = content;
        // Serves both to build the first row and as the snap's way to make copies, so copies line
        // up after the entries already there. The new child is already counted when its position
        // is set, hence the 400 taken off: the first lands at 0, the second at 400.
        SceneObject Entry(int i, Transform parent)
        {
            var e = SceneObject.CreateUI("Entry" + i, parent);
            e.rectTransform.anchorMin = e.rectTransform.anchorMax = e.rectTransform.pivot = new Vector2(0, 1);
            e.rectTransform.sizeDelta = new Vector2(400, 200);
            e.rectTransform.anchoredPosition = new Vector2(400 * parent.childCount - 400, 0);
            return e;
        }
        for (var i = 0; i < entries; i++)
            Entry(i, content);
        var snap = view.AddComponent<SwipeSnap>();
        snap.infinityScroll = endless;
        snap.makeEntryCopy = Entry;
        snap.OnScrollIndexChanged.AddListener(() => _rests++);
        _host.Step();
        return snap;
    }

    [Fact]
    public void Presses_made_while_moving_are_played_one_snap_after_the_other()
    {
        var snap = Carousel(5, endless: false);

        snap.ScrollToNext();
        snap.ScrollToNext();
        snap.ScrollToNext();
        // The first press starts moving at once and only the other two wait as orders.
        Assert.Equal(2, snap.moveOrders.Count);
        _host.WaitUntil(() => !snap.isMoving && snap.moveOrders.Count == 0, "the snap to come to rest with no orders left", 10);

        // Three steps from entry 0 end on entry 3, with one rest for each.
        Assert.Equal(3, snap.GetSelectedActualChildIndex());
        Assert.Equal(3, _rests);
        Assert.Equal(5, _host.sounds.Count(s => s.clip == "Tap")); // each press, and each queued order when it runs
    }

    [Fact]
    public void Without_endless_mode_the_ends_wrap_around()
    {
        var snap = Carousel(3, endless: false);
        // Going back from entry 0 of 3 lands on entry 2, and going on from there returns to 0.
        snap.ScrollToPrev();
        _host.WaitUntil(() => !snap.isMoving, "the snap to stop moving", 10);
        Assert.Equal(2, snap.GetSelectedActualChildIndex());

        snap.ScrollToNext();
        _host.WaitUntil(() => !snap.isMoving, "the snap to stop moving", 10);
        Assert.Equal(0, snap.GetSelectedActualChildIndex());
    }

    [Fact]
    public void An_endless_carousel_repeats_its_row_and_recentres_on_the_middle_copy()
    {
        var snap = Carousel(3, endless: true);
        // The row is laid out three times: indices 0 to 2, 3 to 5 and 6 to 8. The actual child
        // count stays that of one copy.
        Assert.Equal(9, snap.childCount);
        Assert.Equal(3, snap.actualChildCount);

        snap.SetChildIndex(5); // the last entry of the middle copy
        _host.Step(6);
        Assert.Equal(2, snap.GetSelectedActualChildIndex());
        // The move goes from 5 to 6, the first entry of the last copy. The carousel then shifts to
        // the same entry in the middle copy, index 3, leaving room to scroll either way.
        snap.ScrollToNext();
        _host.WaitUntil(() => !snap.isMoving, "the snap to stop moving", 10);

        Assert.Equal(0, snap.GetSelectedActualChildIndex());
        Assert.Equal(3, snap.GetClosestChildIndex());
        // Nine entries 400 wide in a 400 wide view leave 8 widths of travel, and index 3 lies 3
        // widths along.
        Assert.Equal(3 / 8f, snap.GetComponent<ScrollRect>()!.horizontalNormalizedPosition, 3);
    }

    [Fact]
    public void A_drag_comes_to_rest_on_the_nearest_entry()
    {
        var snap = Carousel(4, endless: false);
        var centre = _host.ScreenCenterOf("Carousel");
        // Taken in world units because the drag is given in screen points, while the entry's own
        // width of 400 is in canvas units.
        var entryWidth = _host.Find("Carousel").rectTransform.worldRect.width;

        // Dragging left by 0.7 of an entry leaves entry 1 nearer than entry 0. Four entries leave
        // 3 widths of travel, so resting on entry 1 means a scroll position of a third.
        _host.Drag(centre, centre - new Vector2(entryWidth * 0.7f, 0), frames: 20);
        _host.RunSeconds(2);

        Assert.False(snap.isMoving);
        Assert.Equal(1, snap.GetSelectedActualChildIndex());
        Assert.Equal(1 / 3f, snap.GetComponent<ScrollRect>()!.horizontalNormalizedPosition, 3);
        Assert.True(_rests >= 1);
    }
}
