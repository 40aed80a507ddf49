/*
 * Exercises two ways for a component to hold a static slot: Scenery registers on each enable, so
 * the latest enabled wins, while Manager keeps the first and has later ones destroyed. Tests
 * create components in a headless host, destroy or toggle them, and step a frame so that queued
 * destruction takes place. Scenery also writes down what the slot held during its own disable and
 * destroy hooks.
 */
using Platform.Headless;
using Platform.Objects;

namespace Platform.Tests.Objects;

/// <summary>The static instance slot of a scene object or a kept manager: when it empties, and what its own hooks still see.</summary>
public sealed class InstanceSlotTests
{
    private sealed class Scenery : Behaviour
    {
        /// <summary>
        /// Thread-static, so tests running in parallel on other threads have their own slot and
        /// journal.
        /// </summary>
        [ThreadStatic] public static Scenery? instance;
        [ThreadStatic] public static List<string>? seen;

        /// <summary>
        /// The getter and setter give the engine access to the slot, so it can compare the holder
        /// and clear it later without any code in this class.
        /// </summary>
        protected internal override void OnEnable() => RegisterInstance(() => instance, v => instance = v);

        protected internal override void OnDisable() => seen?.Add($"disable sees {(instance == this ? "itself" : "other")}");

        protected internal override void OnDestroy() => seen?.Add($"destroy sees {(instance == this ? "itself" : "other")}");
    }

    private sealed class Manager : Behaviour
    {
        [ThreadStatic] public static Manager? instance;

        protected internal override void Awake() => KeepFirstInstance(() => instance, v => instance = v);
    }

    [Fact]
    public void A_destroyed_holder_empties_its_slot_after_its_own_hooks_and_leaves_a_slot_another_took()
    {
        using var host = new HeadlessHost();
        Scenery.seen = new List<string>();
        var first = host.Engine.CreateObject("first").AddComponent<Scenery>();
        // Enabling the second overwrites the slot, so the first is no longer the holder when it is
        // destroyed.
        var second = host.Engine.CreateObject("second").AddComponent<Scenery>();

        host.Engine.Destroy(first.GameObject);
        host.Step();
        Assert.Same(second, Scenery.instance);

        host.Engine.Destroy(second.GameObject);
        host.Step();
        Assert.Null(Scenery.instance);
        // The second still sees itself in both hooks, which shows that the slot is emptied after
        // OnDestroy and not before it.
        Assert.Equal(["disable sees other", "destroy sees other", "disable sees itself", "destroy sees itself"], Scenery.seen);
    }

    [Fact]
    public void Re_enabling_takes_the_slot_back_and_the_end_of_the_host_empties_it()
    {
        // No using here, because disposing the host is the step under test.
        var host = new HeadlessHost();
        var scenery = host.Engine.CreateObject("scenery").AddComponent<Scenery>();
        host.Engine.CreateObject("other").AddComponent<Scenery>();
        // Toggling runs OnEnable again, which takes the slot back from the other object.
        scenery.Enabled = false;
        scenery.Enabled = true;
        Assert.Same(scenery, Scenery.instance);

        host.Dispose();

        Assert.Null(Scenery.instance);
    }

    [Fact]
    public void A_kept_manager_stays_first_and_its_slot_empties_when_it_is_destroyed()
    {
        using var host = new HeadlessHost();
        var first = host.Engine.CreateObject("first").AddComponent<Manager>();
        var second = host.Engine.CreateObject("second").AddComponent<Manager>();
        host.Step();
        Assert.Same(first, Manager.instance);
        // The duplicate is gone after one step, without the test destroying it.
        Assert.False(second.IsAlive);

        host.Engine.Destroy(first.GameObject);
        host.Step();

        Assert.Null(Manager.instance);
    }
}
