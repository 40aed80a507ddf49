/*
 * Checks how InputPump.PushMouse turns the difference between two mouse snapshots into queued
 * pointer events. Each test builds a previous and a current MouseState with Mouse, pushes the pair
 * into a fresh InputQueue and reads it back through TakeAll.
 */
using Microsoft.Xna.Framework.Input;
using Platform.Input;
using Platform.MonoGame.Input;

namespace Window.Tests.Input;

public sealed class InputPumpTests
{
    private static MouseState Mouse(int x, int y, bool left = false, int wheel = 0) =>
        new(x, y, wheel, left ? ButtonState.Pressed : ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released);

    [Fact]
    public void APressAfterAMoveIsPushedAsMoveThenDownAtTheNewPosition()
    {
        var queue = new InputQueue();

        InputPump.PushMouse(queue, Mouse(10, 10), Mouse(40, 30, left: true));

        var events = queue.TakeAll();
        Assert.Equal([InputKind.PointerMove, InputKind.PointerDown], events.Select(e => e.Kind));
        Assert.All(events, e => Assert.Equal(new System.Numerics.Vector2(40, 30), e.Position));
    }

    [Theory]
    [InlineData(false, false, 0, new InputKind[0])]
    [InlineData(true, true, 0, new InputKind[0])] // held: nothing new
    [InlineData(true, false, 0, new[] { InputKind.PointerUp })]
    [InlineData(false, false, 240, new[] { InputKind.Wheel })]
    public void OnlyChangesArePushed(bool wasDown, bool isDown, int wheel, InputKind[] expected)
    {
        var queue = new InputQueue();

        // The wheel value is a running total, so both states start from 120 and only the
        // difference counts: 120 to 360 gives one Wheel event, 120 to 120 gives none.
        InputPump.PushMouse(queue, Mouse(5, 5, wasDown, 120), Mouse(5, 5, isDown, 120 + wheel));

        Assert.Equal(expected, queue.TakeAll().Select(e => e.Kind));
    }

    [Theory]
    [InlineData(120, 1f)]
    [InlineData(-360, -3f)]
    [InlineData(60, 0.5f)]
    public void WheelTurnsAreCountedInNotchesPositiveAwayFromTheUser(int delta, float notches)
    {
        var queue = new InputQueue();

        // With a start of 1000 a reported total would stand out: 1000 to 640 is -360, which at 120
        // per notch is -3.
        InputPump.PushMouse(queue, Mouse(0, 0, wheel: 1000), Mouse(0, 0, wheel: 1000 + delta));

        Assert.Equal(notches, Assert.Single(queue.TakeAll()).Wheel);
    }
}
