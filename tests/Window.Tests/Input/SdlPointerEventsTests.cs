/*
 * Feeds hand-built 56-byte SDL event records to SdlPointerEvents and compares what it drains into
 * an InputQueue with the expected kinds and positions. Mouse, MouseWheel and Finger write their
 * fields at fixed offsets through Put. Translate sets the window size, takes the records in order,
 * drains them once and returns the events, so a whole case plays as a single frame.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Platform.Input;
using Platform.MonoGame.Input;

namespace Window.Tests.Input;

/// <summary>SDL's pointer events, laid out as SDL does, become the engine's pointer events in order.</summary>
public sealed class SdlPointerEventsTests
{
    private const uint Motion = 0x400, ButtonDown = 0x401, ButtonUp = 0x402, Wheel = 0x403;
    private const uint FingerDown = 0x700, FingerUp = 0x701, FingerMotion = 0x702;
    /// <summary>
    /// The device id SDL gives to mouse events it makes up from a touch. The tap case sends these
    /// beside the finger's own events and expects one press and one release.
    /// </summary>
    private const uint TouchMouse = uint.MaxValue;

    private static byte[] Mouse(uint type, int x, int y, byte button = 1, uint which = 0)
    {
        var ev = new byte[56];
        Put(ev, 0, type);
        Put(ev, 12, which);
        ev[16] = button;
        Put(ev, 20, x);
        Put(ev, 24, y);
        return ev;
    }

    private static byte[] MouseWheel(int notches, bool flipped)
    {
        var ev = new byte[56];
        Put(ev, 0, Wheel);
        Put(ev, 20, notches);
        // The unsigned literals keep the direction field four bytes wide, as Put takes the width
        // from the argument's type.
        Put(ev, 24, flipped ? 1u : 0u);
        return ev;
    }

    /// <summary>
    /// The coordinates are fractions of the window, not pixels: 0.5 and 0.25 in 1280 by 720 are
    /// expected at 640, 180.
    /// </summary>
    private static byte[] Finger(uint type, long finger, float x, float y)
    {
        var ev = new byte[56];
        Put(ev, 0, type);
        Put(ev, 16, finger);
        Put(ev, 24, x);
        Put(ev, 28, y);
        return ev;
    }

    /// <summary>
    /// Copies the value's raw bytes in the machine's byte order. A long finger id at 16 fills bytes
    /// 16 to 23, right up to x at 24.
    /// </summary>
    private static void Put<T>(byte[] ev, int offset, T value) where T : unmanaged => MemoryMarshal.Write(ev.AsSpan(offset), in value);

    private static InputEvent[] Translate(params byte[][] events)
    {
        var pointer = new SdlPointerEvents();
        // Finger positions need the window size to become pixels, so it is set before the first
        // event is taken.
        pointer.SetWindowSize(1280, 720);
        foreach (var ev in events) pointer.Take(ev);
        var queue = new InputQueue();
        pointer.Drain(queue);
        return queue.TakeAll();
    }

    public static TheoryData<string, byte[][], (InputKind, Vector2)[]> Cases => new()
    {
        {
            "a press and release within one frame both arrive",
            [Mouse(ButtonDown, 100, 50), Mouse(ButtonUp, 100, 50)],
            [(InputKind.PointerDown, new(100, 50)), (InputKind.PointerUp, new(100, 50))]
        },
        {
            "two clicks and a move in one frame keep their order",
            [Mouse(ButtonDown, 10, 10), Mouse(ButtonUp, 10, 10), Mouse(Motion, 300, 200), Mouse(ButtonDown, 300, 200), Mouse(ButtonUp, 301, 200)],
            [(InputKind.PointerDown, new(10, 10)), (InputKind.PointerUp, new(10, 10)), (InputKind.PointerMove, new(300, 200)),
             (InputKind.PointerDown, new(300, 200)), (InputKind.PointerUp, new(301, 200))]
        },
        {
            "other buttons are not the pointer",
            [Mouse(ButtonDown, 5, 5, button: 3), Mouse(ButtonUp, 5, 5, button: 3)],
            []
        },
        {
            "a tap is the pointer at its place in the window, and counts once",
            [Finger(FingerDown, 7, 0.5f, 0.25f), Mouse(ButtonDown, 640, 180, which: TouchMouse), Finger(FingerMotion, 7, 0.5f, 0.5f),
             Finger(FingerUp, 7, 0.5f, 0.5f), Mouse(ButtonUp, 640, 360, which: TouchMouse)],
            [(InputKind.PointerMove, new(640, 180)), (InputKind.PointerDown, new(640, 180)), (InputKind.PointerMove, new(640, 360)),
             (InputKind.PointerUp, new(640, 360))]
        },
        {
            "a second finger is not a second pointer",
            [Finger(FingerDown, 1, 0.1f, 0.1f), Finger(FingerDown, 2, 0.9f, 0.9f), Finger(FingerUp, 2, 0.9f, 0.9f), Finger(FingerUp, 1, 0.1f, 0.1f)],
            [(InputKind.PointerMove, new(128, 72)), (InputKind.PointerDown, new(128, 72)), (InputKind.PointerUp, new(128, 72))]
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Pointer_events_arrive_as_they_came(string what, byte[][] events, (InputKind, Vector2)[] expected)
    {
        // SequenceEqual also fails on a missing or an extra event; the case's name becomes the
        // failure message.
        Assert.True(expected.SequenceEqual(Translate(events).Select(e => (e.Kind, e.Position))), what);
    }

    [Theory]
    [InlineData(2, false, 2f)]
    [InlineData(-1, false, -1f)]
    [InlineData(3, true, -3f)]
    public void The_wheel_turns_in_notches_at_the_pointer(int notches, bool flipped, float expected)
    {
        // The motion gives an event of its own, so Last picks the wheel's. MouseWheel writes no
        // position, so the expected 40, 30 has to come from that motion.
        var wheel = Translate(Mouse(Motion, 40, 30), MouseWheel(notches, flipped)).Last();

        Assert.Equal((InputKind.Wheel, new Vector2(40, 30), expected), (wheel.Kind, wheel.Position, wheel.Wheel));
    }
}
