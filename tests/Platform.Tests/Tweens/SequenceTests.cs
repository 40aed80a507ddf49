/*
 * Checks how a sequence places tweens, intervals and callbacks on one timeline and how its end
 * affects the tweens inside it. TweenStage supplies the host and the objects, and StepTo moves to
 * a given frame at 60 frames a second. A sequence is put together before it first runs; after that
 * it ends by completing, by Kill or with its owner, and each way leaves a different HandleState.
 */
using System.Numerics;
using Platform.Timing;
using Platform.Tweens;

namespace Platform.Tests.Tweens;

public class SequenceTests
{
    [Fact]
    public void Items_run_in_timeline_order_and_the_sequence_completes_after_the_last()
    {
        using var stage = new TweenStage();
        var log = new List<(string What, long Frame)>();
        void Note(string what) => log.Add((what, stage.Host.Frame));
        var t = stage.Transform;
        // Scale runs from 0 to 0.5 s with the rotation joined at its start, and the interval then
        // moves the end to 0.75 s, where the callback sits. The move is appended there, waits its
        // own 0.25 s and runs from 1.0 to 1.5 s. InsertCallback takes an absolute time and does
        // not move the end.
        var sequence = stage.Box.TweenSequence()
            .Append(t.TweenScale(Vector3.Zero, 0.5f).OnComplete(() => Note("scale")))
            .Join(t.TweenRotation(90f, 0.25f).OnComplete(() => Note("rotate")))
            .AppendInterval(0.25f)
            .AppendCallback(() => Note("callback"))
            .Append(t.TweenLocalPositionX(3f, 0.5f).SetDelay(0.25f).OnComplete(() => Note("move")))
            .InsertCallback(0.1f, () => Note("early"))
            .OnComplete(() => Note("sequence"));
        Assert.Equal(1.5, sequence.Length, 6);

        stage.StepTo(50);
        Assert.Equal(0f, t.LocalPosition.X); // the move waits for its place and its own delay
        stage.StepTo(120);
        // Times become frames at 60 a second: 0.1 s is 6 and 1.5 s is 90. The move and the
        // sequence end on the same frame, and the tween's callback must come first.
        Assert.Equal(new[] { ("early", 6L), ("rotate", 15L), ("scale", 30L), ("callback", 45L), ("move", 90L), ("sequence", 90L) }, log);
        Assert.Equal((Vector3.Zero, 90f, 3f), (t.LocalScale, t.LocalRotation, t.LocalPosition.X));
        Assert.Equal(HandleState.Done, sequence.State);
    }

    [Fact]
    public void Killing_a_sequence_kills_its_tweens_and_completing_it_runs_them_to_their_ends()
    {
        using var stage = new TweenStage();
        var t = stage.Transform;
        var calls = new List<string>();
        var inner = t.TweenLocalPositionX(5f, 1f).OnComplete(() => calls.Add("inner"));
        var killed = stage.Box.TweenSequence().Append(inner).OnComplete(() => calls.Add("killed"));
        var later = t.TweenRotation(30f, 1f);
        var completed = stage.Root.TweenSequence().Append(later).AppendCallback(() => calls.Add("callback")).OnComplete(() => calls.Add("completed"));
        stage.StepTo(10);
        // A plain Kill stops the tween where it is and calls no OnComplete, which is why "inner"
        // and "killed" are missing below.
        killed.Kill();
        // Completing jumps from frame 10 to the end: the tween takes its final value, 30, and the
        // callbacks still run in timeline order.
        completed.Kill(complete: true);
        Assert.Equal((HandleState.Killed, HandleState.Done), (inner.State, later.State));
        Assert.Equal(new[] { "callback", "completed" }, calls);
        Assert.Equal(30f, t.LocalRotation);
    }

    [Fact]
    public void A_sequence_takes_only_fresh_tweens_and_is_built_before_it_runs()
    {
        using var stage = new TweenStage();
        var running = stage.Transform.TweenRotation(1f, 1f);
        var sequence = stage.Box.TweenSequence();
        // One step starts both the tween and the sequence; from then on the tween cannot be
        // appended and the sequence takes no more items.
        stage.Host.Step();
        Assert.Throws<InvalidOperationException>(() => stage.Box.TweenSequence().Append(running));
        Assert.Throws<InvalidOperationException>(() => sequence.Append(stage.Transform.TweenScale(Vector3.One, 1f)));
        // With endless loops the tween has no end, so nothing could be placed after it.
        var endless = stage.Transform.TweenLocalPositionX(1f, 1f).SetLoops(-1);
        Assert.Throws<InvalidOperationException>(() => stage.Box.TweenSequence().Append(endless));
    }

    [Fact]
    public void A_sequence_ends_with_its_owner()
    {
        using var stage = new TweenStage();
        var inner = stage.Transform.TweenLocalPositionX(5f, 1f);
        var sequence = stage.Root.TweenSequence().Append(inner);
        stage.StepTo(10);
        stage.Host.Engine.Destroy(stage.Root);
        stage.Host.Step();
        // Losing the owner gives Cancelled, not Killed, and the inner tween shares that state.
        Assert.Equal((HandleState.Cancelled, HandleState.Cancelled), (sequence.State, inner.State));
    }
}
