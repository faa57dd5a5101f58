/*
 * Pins down the order in which behaviours receive their lifecycle calls, and how transforms and
 * searches treat the object tree. The lifecycle tests point Probe.Journal at a list, change
 * objects between calls to host.Step, and compare the whole list, so a missing, extra or misplaced
 * call fails them. Scene changes and Destroy take effect at the end of a step, whereas SetActive
 * and DestroyImmediate act at once. The transform and search tests need no step, because
 * positions, parents and search results are current as soon as they are set.
 */
using Serpentine.Engine.Testing;

namespace Serpentine.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Scene_change_ends_the_old_scene_before_the_new_one_wakes_and_keeps_persistent_objects()
    {
        using var host = new TestHost();
        var journal = new List<string>();
        Probe.Journal = journal;
        var changes = new List<string>();
        host.Register(0, "First", () =>
        {
            new SceneObject("A").AddComponent<Probe>();
            var keep = new SceneObject("K");
            keep.AddComponent<Probe>();
            SceneObject.DontDestroyOnLoad(keep);
        });
        host.Register(1, "Second", () => new SceneObject("B").AddComponent<Probe>());
        host.Load(0);
        // Subscribed after the first load, so only the change from First to Second is noted.
        SceneManager.activeSceneChanged += (old, now) => changes.Add($"{old.name}->{now.name}");
        host.Step();
        journal.Clear();

        SceneManager.LoadScene(1);
        Assert.Equal("First", SceneManager.GetActiveScene().name); // nothing happens before the end of the frame
        host.Step();
        // The first step still updates A and K before the change; this one updates K and then B. K
        // gets no second Awake or Start, because it was carried over and not made anew.
        host.Step();

        Assert.Equal(
            ["A.Update", "K.Update", "A.OnDisable", "A.OnDestroy", "B.Awake", "B.OnEnable", "B.Start", "K.Update", "B.Update"],
            journal);
        Assert.Equal(["First->Second"], changes);
        Assert.NotNull(SceneObject.Find("K"));
        Assert.Null(SceneObject.Find("A"));
    }

    [Fact]
    public void Inactive_objects_wake_when_first_activated_and_start_runs_once_in_execution_order()
    {
        using var host = TestHost.WithEmptyScene();
        var journal = new List<string>();
        Probe.Journal = journal;
        var parent = new SceneObject("parent");
        // The parent is switched off before C is made, so C is inactive from the beginning and its
        // Awake waits for the first activation.
        parent.SetActive(false);
        new SceneObject("C", parent.transform).AddComponent<Probe>();
        new SceneObject("early").AddComponent<EarlyProbe>();
        Assert.Empty(journal);

        host.Step();
        Assert.Equal(["Early.Start"], journal);
        parent.SetActive(true);
        host.Step();
        // Off and on again between two frames gives C one OnDisable and one OnEnable, but no
        // second Awake or Start.
        parent.SetActive(false);
        parent.SetActive(true);
        host.Step();
        Assert.Equal(
            ["Early.Start", "C.Awake", "C.OnEnable", "C.Start", "C.Update", "C.OnDisable", "C.OnEnable", "C.Update"],
            journal);
    }

    [Fact]
    public void Disabled_component_wakes_but_neither_starts_nor_updates_until_enabled()
    {
        using var host = TestHost.WithEmptyScene();
        var journal = new List<string>();
        Probe.Journal = journal;
        var o = new SceneObject("P");
        // Adding the probe to an inactive object leaves time to disable it before it wakes;
        // otherwise OnEnable would already be in the journal.
        o.SetActive(false);
        var probe = o.AddComponent<Probe>();
        probe.enabled = false;
        o.SetActive(true);
        host.Step(2);
        Assert.Equal(["P.Awake"], journal);
        probe.enabled = true;
        host.Step();
        Assert.Equal(["P.Awake", "P.OnEnable", "P.Start", "P.Update"], journal);
    }

    [Fact]
    public void Destroy_happens_at_the_end_of_the_frame_and_pause_and_quit_reach_live_behaviours()
    {
        using var host = TestHost.WithEmptyScene();
        var journal = new List<string>();
        Probe.Journal = journal;
        var o = new SceneObject("P");
        o.AddComponent<Probe>();
        host.Step();
        host.engine.Pause(true);
        // Pausing while already paused sends nothing, so the journal holds a single Pause(True).
        host.engine.Pause(true);
        host.engine.Pause(false);
        // Destroy only marks the object: it stays alive and gets one more Update in the next step
        // before OnDisable and OnDestroy. By the time of Quit it is gone, so no P.Quit is
        // expected.
        SceneObject.Destroy(o);
        Assert.True(o.alive);
        host.Step();
        Assert.False(o.alive);
        host.engine.Quit();
        Assert.Equal(
            ["P.Awake", "P.OnEnable", "P.Start", "P.Update", "P.Pause(True)", "P.Pause(False)", "P.Update", "P.OnDisable", "P.OnDestroy"],
            journal);
    }

    [Fact]
    public void Transforms_combine_parents_and_keep_children_in_creation_order()
    {
        using var host = TestHost.WithEmptyScene();
        var parent = new SceneObject("parent");
        parent.transform.position = new Vector3(10, 0, 0);
        parent.transform.localScale = new Vector3(2, 2, 1);
        parent.transform.rotation = 90;
        var a = new SceneObject("a", parent.transform);
        var b = new SceneObject("b", parent.transform);
        a.transform.localPosition = new Vector3(1, 0, 0);
        // The local point (1, 0, 0) is scaled by 2 to (2, 0, 0), turned 90 degrees to (0, 2, 0)
        // and moved by 10 to (10, 2, 0). InverseTransformPoint must undo the same steps in
        // reverse.
        AssertNear(new Vector3(10, 2, 0), a.transform.position);
        AssertNear(new Vector3(1, 0, 0), parent.transform.InverseTransformPoint(a.transform.position));
        Assert.Equal([a.transform, b.transform], parent.transform.children);
        b.transform.SetAsFirstSibling();
        Assert.Same(b.transform, parent.transform.GetChild(0));
        // Leaving the parent keeps the world position, so the local values must take over the
        // parent's scale, rotation and offset.
        a.transform.SetParent(null);
        AssertNear(new Vector3(10, 2, 0), a.transform.position);
        Assert.Same(a.transform, SceneObject.Find("a")!.transform);
        // b is a child of parent, so this would close a loop in the tree.
        Assert.Throws<InvalidOperationException>(() => parent.transform.SetParent(b.transform));
    }

    [Fact]
    public void A_search_walks_each_root_depth_first_in_child_order_and_leaves_out_a_destroyed_branch()
    {
        using var host = TestHost.WithEmptyScene();
        SceneObject Make(string name, SceneObject? parent = null)
        {
            var o = new SceneObject(name, parent?.transform);
            o.AddComponent<SpriteRenderer>();
            return o;
        }
        var a = Make("a");
        var a1 = Make("a1", a);
        Make("a1x", a1);
        Make("a2", a);
        var gone = Make("gone", a);
        Make("gone1", gone);
        Make("b");
        // Takes effect without a step, and gone1 goes with its parent, so neither may appear in
        // the search.
        SceneObject.DestroyImmediate(gone);
        var kept = Make("kept");
        SceneObject.DontDestroyOnLoad(kept);
        Assert.Equal(["a", "a1", "a1x", "a2", "b", "kept"], SceneObject.FindObjectsOfType<SpriteRenderer>().Select(r => r.gameObject.name));
        Assert.Same(a1, SceneObject.Find("a1"));
    }

    /// <summary>
    /// Sines and cosines in single precision are not exact, so positions are compared within
    /// 0.0001.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
