using System.Numerics;
using Platform.Input;
using Platform.Objects;
using Platform.UI;
using Platform.World;

namespace Casino.Core.Widgets;

/// <summary>
/// A world button: when a touch that began on this object's collider is released on it, calls
/// <see cref="methodToInvoke"/> on <see cref="scriptToCall"/> 0.1 s later. The touch is read once a
/// frame and tested against the main camera's view; the collider must be the topmost under it.
/// </summary>
public sealed class MyButtonScript : Behaviour
{
    private const float CallDelay = 0.1f;

    public Behaviour? scriptToCall;
    public string methodToInvoke = "";

    private bool _wasDown;
    private bool _pressedOnMe;

    protected override void OnEnable()
    {
        // A touch already down when the button appears did not begin on it.
        _wasDown = Input.IsPointerDown;
        _pressedOnMe = false;
    }

    protected override void Update()
    {
        var down = Input.IsPointerDown;
        if (down && !_wasDown) _pressedOnMe = TouchIsOnMe();
        else if (!down && _wasDown) Released();
        _wasDown = down;
    }

    private InputQueue Input => Engine.GetService<InputQueue>();

    private void Released()
    {
        if (_pressedOnMe && TouchIsOnMe() && scriptToCall.Exists()) scriptToCall!.Invoke(methodToInvoke, CallDelay);
        _pressedOnMe = false;
    }

    private bool TouchIsOnMe()
    {
        if (Engine.GetService<WorldRegistry>().MainCamera is not { } camera) return false;
        var screen = Engine.GetService<UiSystem>().WindowToCanvas(Input.PointerPosition);
        var world = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
        return Engine.GetService<Physics2D>().Raycast(new Vector2(world.X, world.Y))?.GameObject == GameObject;
    }
}
