/*
 * Checks how tweens time, ease, loop, replace each other and end, by stepping a headless engine
 * and comparing values. Each test builds its own TweenStage, makes tweens on its objects, moves
 * time on with StepTo or Host.Step, then reads the target's property and the handle's State. Sixty
 * frames make one second, so a tween made on frame 0 ends on frame seconds × 60. Completion
 * callbacks write to locals, which shows whether they ran and how often. StepTo takes an absolute
 * frame, so its arguments have to rise within a test.
 */
using System.Numerics;
using Platform.Drawing;
using Platform.Headless;
using Platform.Objects;
using Platform.Timing;
using Platform.Tweens;

namespace Platform.Tests.Tweens;

public class TweenTests
{
    /// <summary>
    /// These parts have no exact binary form, so comparing with them without a tolerance passes
    /// only if the tween writes the end value itself and not a nearly equal interpolated one.
    /// </summary>
    private static readonly Vector3 Target = new(0.3f, 0.7f, 0.1f);

    /// <summary>
    /// A length of zero still takes one frame: made on frame 0, the tween writes its end on frame
    /// 1. The other rows end on seconds × 60, such as 0.25 × 60 = 15.
    /// </summary>
    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.1f, 6)]
    [InlineData(0.25f, 15)]
    [InlineData(0f, 1)]
    public void A_tween_writes_its_exact_end_on_the_frame_its_length_ends_and_calls_back_once(float seconds, long endFrame)
    {
        using var stage = new TweenStage();
        var completions = new List<long>();
        var tween = stage.Transform.TweenLocalPosition(Target, seconds).OnComplete(() => completions.Add(stage.Host.Frame));

        stage.StepTo(endFrame - 1);
        // In the zero-length row the frame before the end is frame 0, where the tween was only
        // just made, so there is no running state to check.
        if (endFrame > 1)
        {
            Assert.NotEqual(Target, stage.Transform.LocalPosition);
            Assert.Equal(HandleState.Running, tween.State);
        }
        stage.StepTo(endFrame);
        Assert.Equal(Target, stage.Transform.LocalPosition);
        Assert.Equal(HandleState.Done, tween.State);
        // Ten more frames would reveal a second completion call, and the count of 0 below shows
        // that a finished tween leaves the system.
        stage.Host.Step(10);
        Assert.Equal(new[] { endFrame }, completions);
        Assert.Equal(0, stage.Tweens.Count);
    }

    [Fact]
    public void The_default_ease_applies_to_tweens_made_after_it_is_set()
    {
        using var stage = new TweenStage();
        // Takes the default ease at the moment it is made and keeps it, although the default
        // changes on the next line.
        var before = stage.Transform.TweenLocalPositionX(10f, 1f);
        stage.Tweens.DefaultEase = Ease.Linear;
        var after = stage.Transform.TweenLocalPositionY(10f, 1f);
        var quad = stage.Transform.TweenRotation(10f, 1f).SetEase(Ease.InQuad);
        // Frame 30 is half of one second: OutQuad gives 1 - 0.5² = 0.75 of the way, Linear 0.5 and
        // InQuad 0.25, so the three values are 7.5, 5 and 2.5.
        stage.StepTo(30);
        Assert.Equal((Ease.OutQuad, Ease.Linear), (before.Ease, after.Ease));
        Assert.Equal(7.5f, stage.Transform.LocalPosition.X, 4);
        Assert.Equal(5f, stage.Transform.LocalPosition.Y, 4);
        Assert.Equal(2.5f, stage.Transform.LocalRotation, 4);
    }

    [Fact]
    public void A_delay_holds_the_start_until_it_has_passed_and_the_start_value_is_read_then()
    {
        using var stage = new TweenStage();
        stage.Tweens.DefaultEase = Ease.Linear;
        var tween = stage.Transform.TweenLocalPositionX(10f, 0.5f).SetDelay(0.5f);
        stage.StepTo(20);
        stage.Transform.LocalPosition = new Vector3(4f, 0, 0); // moved while waiting: the tween starts from here
        stage.StepTo(29);
        Assert.Equal((HandleState.Waiting, 4f), (tween.State, stage.Transform.LocalPosition.X));
        // The delay ends on frame 30, so frame 45 is halfway from 4 to 10, which is 7. A start
        // value read when the tween was made would give 5 here.
        stage.StepTo(45);
        Assert.Equal(7f, stage.Transform.LocalPosition.X, 4);
        stage.StepTo(60);
        Assert.Equal((HandleState.Done, 10f), (tween.State, stage.Transform.LocalPosition.X));
    }

    [Fact]
    public void From_sets_the_start_value()
    {
        using var stage = new TweenStage();
        // The scale the object has when the tween starts is ignored: it runs from 0 to 1 and is at
        // 0.5 halfway.
        stage.Transform.TweenScale(Vector3.One, 1f).From(Vector3.Zero).SetEase(Ease.Linear);
        stage.StepTo(30);
        Assert.Equal(0.5f, stage.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void A_tween_ends_with_its_owner_or_its_target_component_without_calling_back()
    {
        using var stage = new TweenStage();
        var called = false;
        var moving = stage.Transform.TweenLocalPositionX(10f, 1f).OnComplete(() => called = true);
        // The fader sits on Root, so destroying Box leaves it alone. Its tween is owned by Root,
        // which survives, so only the loss of the target component can cancel it.
        var fader = stage.Root.AddComponent<Fader>();
        var fading = fader.TweenAlpha(stage.Root, 0f, 1f).OnComplete(() => called = true);
        stage.StepTo(30);
        var x = stage.Transform.LocalPosition.X;
        var alpha = fader.Alpha;
        stage.Host.Engine.Destroy(stage.Box);
        stage.Host.Engine.Destroy(fader);
        // Both tweens would have ended on frame 60; going past it shows that neither writes a
        // value nor calls back after its cancellation.
        stage.StepTo(90);
        Assert.Equal((HandleState.Cancelled, HandleState.Cancelled), (moving.State, fading.State));
        Assert.Equal((x, alpha), (stage.Transform.LocalPosition.X, fader.Alpha));
        Assert.False(called);
    }

    [Fact]
    public void A_tween_pauses_while_its_owner_is_inactive()
    {
        using var stage = new TweenStage();
        stage.Tweens.DefaultEase = Ease.Linear;
        var tween = stage.Transform.TweenLocalPositionX(10f, 1f);
        stage.StepTo(30);
        // Box owns the tween and becomes inactive through its parent, so this also covers
        // deactivation from higher up.
        stage.Root.SetActive(false);
        stage.StepTo(60);
        Assert.Equal((HandleState.Running, 5f), (tween.State, stage.Transform.LocalPosition.X));
        stage.Root.SetActive(true);
        // The 30 inactive frames do not count, which moves the end from frame 60 to frame 90.
        stage.StepTo(89);
        Assert.Equal(HandleState.Running, tween.State);
        stage.StepTo(90);
        Assert.Equal((HandleState.Done, 10f), (tween.State, stage.Transform.LocalPosition.X));
    }

    [Fact]
    public void A_second_tween_on_the_same_property_kills_the_first_when_it_starts()
    {
        using var stage = new TweenStage();
        var calls = new List<string>();
        var first = stage.Transform.TweenLocalPosition(new Vector3(5, 5, 0), 1f).OnComplete(() => calls.Add("first"));
        // Starts on frame 30 and ends on frame 90. The first tween drives the whole position, y
        // included, so the overlap kills it completely, x too, but only once this one starts.
        var y = stage.Transform.TweenLocalPositionY(-3f, 1f).SetDelay(0.5f).OnComplete(() => calls.Add("y"));
        var rotation = stage.Transform.TweenRotation(90f, 1f).OnComplete(() => calls.Add("rotation"));
        stage.StepTo(29);
        Assert.Equal(HandleState.Running, first.State); // the delayed one has not started yet
        stage.StepTo(30);
        Assert.Equal(HandleState.Killed, first.State);
        var x = stage.Transform.LocalPosition.X;
        // Made on frame 30 with 30 frames to run, it ends on frame 60 together with the rotation,
        // which was made earlier and so calls back first.
        var second = stage.Transform.TweenLocalPositionX(1f, 0.5f).OnComplete(() => calls.Add("second"));
        stage.StepTo(90);
        Assert.Equal(new[] { "rotation", "second", "y" }, calls); // the first two end on frame 60, in the order they were made
        Assert.Equal(new Vector3(1f, -3f, 0f), stage.Transform.LocalPosition);
        // If x had already been 1 when the second tween was made, the final position would not
        // prove that the tween moved it.
        Assert.NotEqual(1f, x);
        Assert.Equal((HandleState.Done, HandleState.Done), (y.State, second.State)); // x and y are different parts
    }

    [Fact]
    public void Values_of_any_target_replace_each_other_once_targeted()
    {
        using var stage = new TweenStage();
        var color = Color.White;
        var count = 0;
        var colorTween = stage.Box.TweenColor(() => color, c => color = c, new Color(0.1f, 0.2f, 0.3f, 0.4f), 1f);
        // A tween built from a getter and a setter is matched with others by the object given to
        // SetTarget. The second one below names the same object and replaces this one; the color
        // tween names none and runs to its end.
        var first = stage.Box.TweenValue(() => count, v => count = v, 10, 1f).SetEase(Ease.Linear).SetTarget(stage);
        stage.StepTo(14);
        Assert.Equal(2, count); // 14/60 of 10, rounded
        var second = stage.Box.TweenValue(() => count, v => count = v, 100, 1f).SetTarget(stage);
        // The second tween counts from frame 14, where it was made, so it ends on frame 74.
        stage.StepTo(75);
        Assert.Equal((HandleState.Killed, HandleState.Done), (first.State, second.State));
        Assert.Equal((100, new Color(0.1f, 0.2f, 0.3f, 0.4f)), (count, color));
        Assert.Equal(HandleState.Done, colorTween.State);
    }

    /// <summary>
    /// Yoyo runs each second cycle backwards, so an even number of cycles ends at the start value 0
    /// and an odd number at 10. The end frame is loops × 60.
    /// </summary>
    [Theory]
    [InlineData(3, LoopType.Restart, 180, 10f)]
    [InlineData(2, LoopType.Yoyo, 120, 0f)]
    [InlineData(3, LoopType.Yoyo, 180, 10f)]
    public void Loops_play_their_cycles_and_end_on_the_value_of_the_last_cycle(int loops, LoopType type, long endFrame, float end)
    {
        using var stage = new TweenStage();
        stage.Tweens.DefaultEase = Ease.Linear;
        var done = 0;
        var tween = stage.Transform.TweenLocalPositionX(10f, 1f).SetLoops(loops, type).OnComplete(() => done++);
        stage.StepTo(75); // a quarter into the second cycle
        Assert.Equal(type == LoopType.Yoyo ? 7.5f : 2.5f, stage.Transform.LocalPosition.X, 4);
        stage.StepTo(endFrame - 1);
        Assert.Equal((HandleState.Running, 0), (tween.State, done));
        stage.StepTo(endFrame);
        Assert.Equal((end, 1), (stage.Transform.LocalPosition.X, done));
    }

    [Fact]
    public void An_endless_loop_runs_until_killed_and_a_completing_kill_writes_the_end()
    {
        using var stage = new TweenStage();
        var done = 0;
        // A count of -1 has no last cycle. By frame 600 it has played 600 / 30 = 20 cycles and
        // Yoyo has brought x back to 0, so the 10 checked below can only come from the completing
        // kill.
        var endless = stage.Transform.TweenLocalPositionX(10f, 0.5f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => done++);
        var other = stage.Transform.TweenRotation(45f, 1f).OnComplete(() => done += 10);
        stage.StepTo(600);
        Assert.Equal(HandleState.Running, endless.State);
        endless.Kill(complete: true);
        // The sum 11 is 10 from the finished rotation plus 1 from the kill, which calls back at
        // once without another frame.
        Assert.Equal((HandleState.Done, 10f, 11), (endless.State, stage.Transform.LocalPosition.X, done));
        var third = stage.Transform.TweenRotation(0f, 1f).OnComplete(() => done += 100);
        // Halfway from 45 to 0. The plain kill leaves the rotation where it is and adds no 100.
        stage.StepTo(630);
        third.Kill();
        var rotation = stage.Transform.LocalRotation;
        stage.StepTo(700);
        Assert.Equal((HandleState.Killed, 11, rotation), (third.State, done, stage.Transform.LocalRotation));
        Assert.Equal(HandleState.Done, other.State);
    }

    [Theory]
    [InlineData(10, 1f)]
    [InlineData(3, 0.5f)]
    [InlineData(1, 0f)]
    public void A_punch_swings_out_and_comes_back_exactly_to_its_start(int vibrato, float elasticity)
    {
        using var stage = new TweenStage();
        var start = new Vector3(1.3f, 0.7f, 1f);
        stage.Transform.LocalScale = start;
        var punch = stage.Transform.PunchScale(new Vector3(0.2f, 0.2f, 0.2f), 1f, vibrato, elasticity);
        var farthest = 0f;
        // Samples frames 1 to 59 and keeps the largest distance from the start, as the scale
        // swings and its peak may fall on any frame.
        for (var frame = 1; frame < 60; frame++)
        {
            stage.Host.Step();
            farthest = Math.Max(farthest, (stage.Transform.LocalScale - start).Length());
        }
        // The lower bound proves a visible swing; the upper one is the full punch, 0.2 × √3 or
        // about 0.35, which it may not exceed.
        Assert.InRange(farthest, 0.1f, new Vector3(0.2f).Length());
        stage.Host.Step();
        Assert.Equal((HandleState.Done, start), (punch.State, stage.Transform.LocalScale));
    }

    [Fact]
    public void A_tween_made_while_tweens_tick_starts_on_the_next_frame_counted_from_its_own()
    {
        using var stage = new TweenStage();
        PropertyTween<float>? chained = null;
        // The completion runs inside the tick of frame 60, so the new tween is added while the
        // system is working through its tweens.
        stage.Transform.TweenLocalPositionX(1f, 1f).OnComplete(() => chained = stage.Transform.TweenLocalPositionX(2f, 1f));
        stage.StepTo(60);
        // The new tween has not moved anything on this frame, but it counts from frame 60, so it
        // ends on 120 and not on 121.
        Assert.Equal((HandleState.Waiting, 1f), (chained!.State, stage.Transform.LocalPosition.X));
        stage.StepTo(119);
        Assert.Equal(HandleState.Running, chained.State);
        stage.StepTo(120);
        Assert.Equal((HandleState.Done, 2f), (chained.State, stage.Transform.LocalPosition.X));
    }

    [Fact]
    public void Handles_name_their_owner_and_errors_name_the_tween()
    {
        using var stage = new TweenStage();
        var tween = stage.Transform.TweenScale(Vector3.Zero, 0.1f).OnComplete(() => throw new InvalidOperationException("boom"));
        Assert.Equal("Tween LocalScale on Root/Box (Waiting)", tween.ToString());
        // A length of 0.1 seconds is 6 frames, so the last step runs the throwing callback, and
        // the host passes the error on as its own failure.
        var failure = Assert.Throws<HeadlessFailure>(() => stage.Host.Step(6));
        // The name says Done because the state changes before the callback runs. An ended tween
        // also refuses new settings, as the next check shows.
        Assert.Contains("completion of Tween LocalScale on Root/Box (Done)", failure.Message);
        Assert.Throws<InvalidOperationException>(() => tween.SetEase(Ease.Linear));
    }

    /// <summary>
    /// Keeps alpha in a plain property, so a test can still read it after the component has been
    /// destroyed.
    /// </summary>
    private sealed class Fader : Component, IFadeable
    {
        public float Alpha { get; set; } = 1f;
    }
}
