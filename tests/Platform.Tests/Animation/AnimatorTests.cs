/*
 * Runs animators inside a headless engine and checks what they write to objects after an exact
 * number of frames. Start gives each test a host with the animation system installed and one
 * object, already stepped once. A test then adds an Animator, steps the host and reads the
 * transform, the children or the recorded event calls. Expected values rest on 60 frames per
 * second, so a step count divided by 60 is the time played. The clips are shared static data,
 * while controllers are built anew for each test.
 */
using Platform.Animation;
using Platform.Drawing;
using Platform.Headless;
using Platform.Objects;

namespace Platform.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Turns 180 degrees per second, which is 3 degrees per frame; the rotation assertions are
    /// derived from that.
    /// </summary>
    private static readonly AnimationClip Spin = new("Spin", 2f,
        [new FloatTrack("", AnimatedProperty.Rotation, AnimationCurve.Linear((0, 0), (2, 360)))]);

    /// <summary>
    /// The scale equals 1 plus the seconds played. Events name their target method as text, and
    /// nameof keeps that text in step with Listener when a method is renamed.
    /// </summary>
    private static readonly AnimationClip Pulse = new("Pulse", 1f,
        [new FloatTrack("", AnimatedProperty.ScaleX, AnimationCurve.Linear((0, 1), (1, 2)))],
        [new AnimationEvent(0f, nameof(Listener.Began)), new AnimationEvent(0.5f, nameof(Listener.Counted), 7)]);

    /// <summary>
    /// No default state is named, so the first one, Pulse, is what plays when nothing else is asked
    /// for.
    /// </summary>
    private static AnimatorController Controller(bool loopPulse = false) => new([
        new AnimatorLayer("Base Layer", [new AnimatorState("Pulse", Pulse, loop: loopPulse), new AnimatorState("Spin", Spin)]),
    ]);

    /// <summary>
    /// The caller owns the host and must dispose it. The animation system is installed before any
    /// animator is added, and the first step after this one counts as frame 1.
    /// </summary>
    private static (HeadlessHost Host, GameObject Box) Start()
    {
        var host = new HeadlessHost();
        AnimationSystem.Install(host.Engine);
        var box = host.Engine.CreateObject("Box");
        host.Step();
        return (host, box);
    }

    [Fact]
    public void A_state_played_from_a_normalised_time_runs_to_its_end_and_reports_its_clip()
    {
        var (host, box) = Start();
        using var _ = host;
        var animator = box.AddComponent(new Animator { Controller = Controller() });
        // A quarter of 2 seconds starts the clip at 0.5 s, or 90 degrees. The next frame adds 3
        // degrees, giving 93.
        animator.Play("Base Layer.Spin", 0, 0.25f);
        Assert.Equal((2f, "Spin"), (animator.GetCurrentClipLength(), animator.GetCurrentState()?.Name));
        host.Step(); // frame 1: half a second in, plus a frame
        Assert.Equal(93f, box.Transform.LocalRotation, 3);
        host.Step(29);
        Assert.Equal(0.5f, animator.GetNormalizedTime(), 4);
        // 1 + 29 + 59 makes 89 frames, one short of the 90 that the remaining 1.5 s take, so this
        // catches a clip that ends a frame early.
        host.Step(59);
        Assert.True(animator.IsPlaying);
        host.Step(); // frame 90: the remaining 1.5 s of the clip have passed
        Assert.False(animator.IsPlaying);
        Assert.Equal((360f, 1f), (box.Transform.LocalRotation, animator.GetNormalizedTime()));
        box.Transform.LocalRotation = 5f;
        host.Step(5);
        Assert.Equal(5f, box.Transform.LocalRotation); // a finished clip writes no more
    }

    [Fact]
    public void The_default_state_plays_on_enable_and_starts_over_after_a_disable()
    {
        var (host, box) = Start();
        using var _ = host;
        var animator = box.AddComponent<Animator>();
        Assert.False(animator.IsPlaying);
        // Assigning a controller to an animator that is already enabled starts the default state
        // at once, without waiting for a step.
        animator.Controller = Controller();
        Assert.Equal((Pulse, "Pulse"), (animator.Clip, animator.GetCurrentState()?.Name));
        host.Step(30);
        Assert.Equal(1.5f, box.Transform.LocalScale.X, 3);
        // Disabling resets the animator's time but does not undo what it wrote: the scale stays at
        // 1.5 through the next ten frames.
        animator.Enabled = false;
        Assert.Equal((false, 0f), (animator.IsPlaying, animator.GetNormalizedTime()));
        host.Step(10);
        Assert.Equal(1.5f, box.Transform.LocalScale.X, 3);
        animator.Enabled = true;
        host.Step();
        // One frame of a one-second clip is 1/60. Had the animator resumed where it was, this
        // would read about 0.52.
        Assert.Equal(1f / 60f, animator.GetNormalizedTime(), 4);
    }

    [Fact]
    public void Events_fire_once_at_their_time_and_again_each_loop()
    {
        var (host, box) = Start();
        using var _ = host;
        var listener = box.AddComponent<Listener>();
        box.AddComponent(new Animator { Controller = Controller(loopPulse: true) });
        host.Step(150);
        // At 60 frames per loop, the event at 0.5 s falls on frames 30, 90 and 150. The event at
        // time 0 fires on the first frame and then as each loop wraps, on 60 and 120. Comparing
        // the whole list also catches duplicates.
        Assert.Equal(new[] { ("Began", 1L), ("Counted 7", 30L), ("Began", 60L), ("Counted 7", 90L), ("Began", 120L), ("Counted 7", 150L) }, listener.Calls);
    }

    [Fact]
    public void Frame_and_active_tracks_drive_children_by_path()
    {
        var (host, box) = Start();
        using var _ = host;
        var icon = box.AddChild("Face").AddChild("Icon").AddComponent<SpriteHolder>();
        var star = box.AddChild("Star");
        var frames = Enumerable.Range(0, 3).Select(i => new Sprite($"f{i}", new Texture($"f{i}", new ImageData(1, 1, new byte[4])))).ToArray();
        // Paths are relative to the animator's object and name one child per segment. The last
        // track points at a child that does not exist, and the other two must still work.
        var clip = new AnimationClip("Blink", 0.3f, [
            new SpriteTrack("Face/Icon", [(0f, frames[0]), (0.1f, frames[1]), (0.2f, frames[2])]),
            new ActiveTrack("Star", [(0f, false), (0.2f, true)]),
            new FloatTrack("Missing/Child", AnimatedProperty.Alpha, AnimationCurve.Linear((0, 0))),
        ]);
        box.AddComponent(new Animator { Controller = AnimatorController.Single(clip) });
        var seen = new List<(string?, bool)>();
        // The counts add up to 3, 9, 15 and 21 frames. Sampling between keys, not on them, keeps
        // rounding from deciding which frame shows; the last sample shows that the final values
        // hold.
        foreach (var steps in new[] { 3, 6, 6, 6 }) // clip times 0.05, 0.15, 0.25 and past the end
        {
            host.Step(steps);
            seen.Add((icon.Sprite?.Name, star.ActiveSelf));
        }
        Assert.Equal(new (string?, bool)[] { ("f0", false), ("f1", false), ("f2", true), ("f2", true) }, seen);
    }

    [Fact]
    public void An_unknown_state_is_reported_and_changes_nothing()
    {
        var (host, box) = Start();
        using var _ = host;
        var animator = box.AddComponent(new Animator { Controller = Controller() });
        animator.Play("Base Layer.Nope");
        Assert.Equal("Pulse", animator.GetCurrentState()?.Name);
        Assert.True(host.Logs.Contains("no state Base Layer.Nope on layer 0; its states are Pulse, Spin"));
        // A layer index out of range throws, unlike an unknown state name, which is logged and
        // leaves the current state playing.
        Assert.Throws<ArgumentOutOfRangeException>(() => animator.Play("Spin", 1));
    }

    /// <summary>
    /// Receives clip events by method name, one without a parameter and one taking the event's
    /// argument, and notes the frame of each call.
    /// </summary>
    private sealed class Listener : Behaviour
    {
        public List<(string, long)> Calls { get; } = new();

        public void Began() => Calls.Add((nameof(Began), Time.FrameCount));

        public void Counted(int n) => Calls.Add(($"{nameof(Counted)} {n}", Time.FrameCount));
    }

    private sealed class SpriteHolder : Component
    {
        public Sprite? Sprite { get; set; }
    }
}
