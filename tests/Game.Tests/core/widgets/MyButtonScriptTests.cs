/*
 * Drives a world-space button with simulated pointer events and checks when it calls a named
 * method on another component. The test builds a camera, a receiver and a button with a box
 * collider, then sends the press and the release in separate frames. The call must come only when
 * both land on the collider, and only once.
 */
using System.Numerics;
using Casino.Core.Widgets;
using Platform.Headless;
using Platform.Input;
using Platform.Objects;
using Platform.World;

namespace Casino.Tests.Core.Widgets;

public class MyButtonScriptTests
{
    private sealed class Receiver : Behaviour
    {
        public int Calls;

        /// <summary>
        /// Private on purpose of the test: the button is given only the name "Pressed", so the
        /// method is found by name.
        /// </summary>
        private void Pressed() => Calls++;
    }

    private static readonly Vector2 OnButton = new(2f, 1f);
    private static readonly Vector2 Elsewhere = new(-2f, -1f);

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void A_touch_begun_and_released_on_the_collider_calls_the_method_0_1_s_later(bool pressOn, bool releaseOn, int calls)
    {
        using var host = new HeadlessHost();
        host.Step();
        var eye = host.Engine.CreateObject("Main Camera");
        eye.Tag = Camera.MainCameraTag;
        eye.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var camera = eye.AddComponent<Camera>();
        var receiver = host.Engine.CreateObject("Receiver").AddComponent<Receiver>();
        var button = host.Engine.CreateObject("Button");
        button.Transform.LocalPosition = new Vector3(OnButton, 0f);
        button.AddComponent<BoxCollider2D>();
        var script = button.AddComponent<MyButtonScript>();
        (script.scriptToCall, script.methodToInvoke) = (receiver, "Pressed");
        host.Step();

        // Pointer events carry window positions, so a world point goes through the camera to the
        // screen and then from canvas to window.
        Vector2 Window(Vector2 world)
        {
            var screen = camera.WorldToScreenPoint(new Vector3(world, 0f));
            return host.Ui.CanvasToWindow(new Vector2(screen.X, screen.Y));
        }
        var (press, release) = (Window(pressOn ? OnButton : Elsewhere), Window(releaseOn ? OnButton : Elsewhere));
        host.Ui.Input.Push(new InputEvent(InputKind.PointerMove, press));
        host.Ui.Input.Push(new InputEvent(InputKind.PointerDown, press));
        host.Step();
        host.Ui.Input.Push(new InputEvent(InputKind.PointerMove, release));
        host.Ui.Input.Push(new InputEvent(InputKind.PointerUp, release));
        host.Step();

        // 0.1 s is six frames of 1/60 s, so five frames after the release nothing may have been
        // called yet.
        host.Step(5);
        Assert.Equal(0, receiver.Calls);
        host.Step();
        Assert.Equal(calls, receiver.Calls);
        // Half a second more shows that the call does not repeat.
        host.Step(30);
        Assert.Equal(calls, receiver.Calls);
    }
}
