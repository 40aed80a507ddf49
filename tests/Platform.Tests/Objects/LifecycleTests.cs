/*
 * Pins the order in which the engine runs component hooks, and what happens to objects destroyed,
 * moved or failing along the way. Most orderings live in a table: each entry arranges objects with
 * Probe components, gives a number of frames, and lists the exact journal expected.
 * Hooks_run_in_engine_order runs an entry in a fresh host and compares the journals. The remaining
 * tests check state between steps, which a journal alone would not show.
 */
using Platform.Headless;
using Platform.Hosting;
using Platform.Objects;

namespace Platform.Tests.Objects;

public class LifecycleTests
{
    /// <summary>
    /// Arrange runs before the first frame, so entries it causes come ahead of those from Frames
    /// steps. Expected is the complete journal: an extra hook fails the case just as a missing one
    /// does.
    /// </summary>
    private static readonly Dictionary<string, (Action<Engine, List<string>> Arrange, int Frames, string[] Expected)> Cases = new()
    {
        ["plain object: awake and enable at once, start and update on the next frame"] = ((e, j) =>
                e.CreateObject("A").AddComponent(new Probe(j, "A")), 2,
            new[] { "A.Awake", "A.OnEnable", "A.Start", "A.Update", "A.Update" }),

        ["inactive parent: nothing until activated, then awake, enable, start"] = ((e, j) =>
            {
                var parent = e.CreateObject("P");
                parent.SetActive(false);
                parent.AddChild("C").AddComponent(new Probe(j, "C"));
                // A marker in the same journal, proving that no hook ran while the parent was
                // inactive.
                j.Add("activate");
                parent.SetActive(true);
            }, 1,
            new[] { "activate", "C.Awake", "C.OnEnable", "C.Start", "C.Update" }),

        ["destroy during update: no more updates, disable then destroy at the end of that frame"] = ((e, j) =>
            {
                var a = e.CreateObject("A").AddComponent(new Probe(j, "A"));
                // The "destroyed" entry lands before OnDisable, so Destroy only queues the work.
                // Three frames are run to show that no second Update follows.
                a.OnUpdate = p => { e.Destroy(p.GameObject); j.Add("destroyed"); };
            }, 3,
            new[] { "A.Awake", "A.OnEnable", "A.Start", "A.Update", "destroyed", "A.OnDisable", "A.OnDestroy" }),

        ["child added during update: awakes at once, starts and updates from the next frame"] = ((e, j) =>
            {
                var a = e.CreateObject("A").AddComponent(new Probe(j, "A"));
                a.OnUpdate = p =>
                {
                    // Limits the action to the first update; otherwise each frame would add
                    // another B. In the second frame B.Start comes before A.Update, so pending
                    // starts run ahead of the updates.
                    if (p.Updates == 1) p.GameObject.AddChild("B").AddComponent(new Probe(j, "B"));
                };
            }, 2,
            new[] { "A.Awake", "A.OnEnable", "A.Start", "A.Update", "B.Awake", "B.OnEnable", "B.Start", "A.Update", "B.Update" }),

        ["deactivating a parent disables the subtree parent first"] = ((e, j) =>
            {
                var parent = e.CreateObject("P");
                parent.AddComponent(new Probe(j, "P"));
                parent.AddChild("C").AddComponent(new Probe(j, "C"));
                // Deactivated before any frame has run, so neither probe gets Start or Update.
                parent.SetActive(false);
            }, 1,
            new[] { "P.Awake", "P.OnEnable", "C.Awake", "C.OnEnable", "P.OnDisable", "C.OnDisable" }),

        ["object destroyed in its own Awake neither enables, starts nor updates, but is destroyed"] = ((e, j) =>
            {
                var go = e.CreateObject("A");
                // Inactive while both probes are added, so that activation wakes them together. A
                // then destroys the object in its Awake, so B never wakes and gets no OnDestroy; A
                // was never enabled and gets no OnDisable.
                go.SetActive(false);
                go.AddComponent(new Probe(j, "A")).OnAwake = p => e.Destroy(p.GameObject);
                go.AddComponent(new Probe(j, "B"));
                go.SetActive(true);
            }, 2,
            new[] { "A.Awake", "A.OnDestroy" }),

        ["disabled component awakes but neither enables nor starts"] = ((e, j) =>
            {
                var go = e.CreateObject("A");
                go.SetActive(false);
                var probe = go.AddComponent(new Probe(j, "A"));
                // Switched off before the object is activated; Awake depends on the object being
                // active, OnEnable and Start also on the component being enabled.
                probe.Enabled = false;
                go.SetActive(true);
            }, 2,
            new[] { "A.Awake" }),
    };

    /// <summary>
    /// Only the names go to the theory; the test method looks up the delegates by key.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Hooks_run_in_engine_order(string name)
    {
        var (arrange, frames, expected) = Cases[name];
        using var host = new HeadlessHost();
        var journal = new List<string>();
        arrange(host.Engine, journal);
        host.Step(frames);
        Assert.Equal(expected, journal);
    }

    [Fact]
    public void Destroyed_object_is_skipped_by_finds_at_once_and_removed_at_frame_end()
    {
        using var host = new HeadlessHost();
        var root = host.Engine.CreateObject("Root");
        var child = root.AddChild("Child");
        host.Engine.Destroy(child);
        Assert.Null(root.FindChild("Child"));
        Assert.Null(host.Engine.Find("Child"));
        // Lookups already skip the child, but it stays in Children until the frame ends, so code
        // that walks Children can still meet it.
        Assert.Single(root.Children);
        host.Step();
        Assert.Empty(root.Children);
        Assert.False(child.Exists());
    }

    [Fact]
    public void Reparenting_under_an_inactive_object_deactivates_and_back_reactivates()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var hidden = host.Engine.CreateObject("Hidden");
        hidden.SetActive(false);
        var item = host.Engine.CreateObject("Item");
        item.AddComponent(new Probe(journal, "I"));
        item.SetParent(hidden);
        Assert.False(item.ActiveInHierarchy);
        // Moving changes the effective state only; the object's own flag stays true, which is why
        // it becomes active again on leaving the hidden parent.
        Assert.True(item.ActiveSelf);
        item.SetParent(null);
        Assert.True(item.ActiveInHierarchy);
        // Awake appears once: reactivation runs OnEnable again but not Awake.
        Assert.Equal(new[] { "I.Awake", "I.OnEnable", "I.OnDisable", "I.OnEnable" }, journal);
        Assert.Equal("Hidden", host.Engine.Scenes.ActiveScene.Roots[0].Name);
        item.SetParent(hidden);
        // The item is under hidden at this point, so the reverse move would form a cycle and is
        // refused.
        Assert.Throws<InvalidOperationException>(() => hidden.SetParent(item));
    }

    [Fact]
    public void Exceptions_from_hooks_fail_the_next_step_naming_the_hook_and_the_frame_goes_on()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var bad = host.Engine.CreateObject("Bad").AddComponent(new Probe(journal, "Bad"));
        bad.OnUpdate = _ => throw new InvalidOperationException("boom");
        var good = host.Engine.CreateObject("Good").AddComponent(new Probe(journal, "Good"));
        // Step throws once the frame is over. Good was created after Bad and still has its one
        // update, so a failing hook does not cut the frame short.
        var failure = Assert.Throws<HeadlessFailure>(() => host.Step());
        Assert.Contains("Update of Probe on Bad", failure.Message);
        Assert.Contains("boom", failure.Message);
        Assert.Equal(1, good.Updates);
    }
}
