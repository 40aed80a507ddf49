/*
 * Checks scene loading, persistent objects and single-instance components on a headless host. A
 * load is only requested by LoadSceneAsync and carried out by the next Step, so the tests look at
 * the state on both sides of that step. Probe components write their lifecycle calls to a shared
 * journal, which shows the order in which the old scene goes and the new one comes.
 */
using Platform.Headless;
using Platform.Objects;
using Platform.Scenes;
using Platform.Tests.Objects;

namespace Platform.Tests.Scenes;

public class SceneLoadTests
{
    private sealed class Manager : Behaviour
    {
        public static Manager? instance;

        protected internal override void Awake()
        {
            // The static field is reached through the two delegates. The first instance is stored
            // and its object kept across scenes; for a later one the call returns false and that
            // object does not stay alive.
            if (!KeepFirstInstance(() => instance, v => instance = v)) return;
        }
    }

    [Fact]
    public void Load_replaces_the_scene_keeps_persistent_and_overlay_objects_and_notifies()
    {
        using var host = new HeadlessHost();
        var engine = host.Engine;
        var journal = new List<string>();
        // The builder runs when the scene is loaded, not when it is registered.
        engine.Scenes.Register(0, "start", _ => engine.CreateObject("StartScreen").AddComponent(new Probe(journal, "S")));
        engine.Scenes.Register(1, "lobby", _ => engine.CreateObject("LobbyScreen").AddComponent(new Probe(journal, "L")));
        var notices = new List<string>();
        engine.Scenes.SceneLoaded += s => notices.Add($"{s.Name}:{s.BuildIndex}");

        engine.Scenes.LoadSceneAsync(0);
        host.Step();
        var keeper = engine.CreateObject("Keeper");
        engine.DontDestroyOnLoad(keeper);
        // Only the parent was marked to persist. The child is added afterwards and survives with
        // it, as the search for "Keeper/Part" shows.
        keeper.AddChild("Part");
        var overlay = engine.CreateObject("Fade", engine.Scenes.OverlayScene);

        var op = engine.Scenes.LoadSceneAsync("lobby");
        Assert.False(op.IsDone);
        // Drops what the start scene wrote while it was running, so that the journal compared
        // below holds the switch alone.
        journal.Clear();
        host.Step();

        Assert.True(op.IsDone);
        Assert.Equal(new[] { "start:0", "lobby:1" }, notices);
        // The old scene is torn down completely before the new one is built, and the new objects
        // get Start and their first Update within the same frame.
        Assert.Equal(new[] { "S.OnDisable", "S.OnDestroy", "L.Awake", "L.OnEnable", "L.Start", "L.Update" }, journal);
        Assert.Null(engine.Find("StartScreen"));
        Assert.NotNull(engine.Find("LobbyScreen"));
        Assert.NotNull(engine.Find("Keeper/Part"));
        Assert.True(overlay.ActiveInHierarchy);
        Assert.Equal("lobby", engine.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Single_instance_manager_keeps_the_first_and_a_new_host_starts_clear()
    {
        using (var host = new HeadlessHost())
        {
            var first = host.Engine.CreateObject("M1").AddComponent<Manager>();
            var second = host.Engine.CreateObject("M2").AddComponent<Manager>();
            Assert.Same(first, Manager.instance);
            // No frame has run: the duplicate is already dead when AddComponent returns, and the
            // first instance has moved to the persistent scene.
            Assert.False(second.GameObject.IsAlive);
            Assert.Equal(host.Engine.Scenes.PersistentScene, first.GameObject.Scene);
        }
        // Disposing the host clears the static field. If it stayed set, the first manager of the
        // next host in this process would be taken for a duplicate.
        Assert.Null(Manager.instance);
    }

    [Fact]
    public void Unknown_scenes_are_refused_with_the_fix()
    {
        using var host = new HeadlessHost();
        // An unregistered scene fails at the call itself and not in a later frame. An unknown
        // index and an unknown name give different exception types.
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => host.Engine.Scenes.LoadSceneAsync(7));
        Assert.Contains("Register", e.Message);
        Assert.Throws<ArgumentException>(() => host.Engine.Scenes.LoadSceneAsync("nowhere"));
    }
}
