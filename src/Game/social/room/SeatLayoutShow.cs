using Casino.Slot.Hud;
using Platform.Objects;
using Platform.UI;

namespace Casino.Social.Room;

/// <summary>Shows a layout's seats while that layout is the one on screen: fades them in, and lets no touch reach them while hidden.</summary>
public sealed class SeatLayoutShow : Behaviour
{
    private const float FadePerSecond = 4f;

    public bool isNormalLayout;

    /// <summary>Whether this layout's seats are the ones on screen.</summary>
    public bool IsShown => (GameOperationUIManager_Script.instance?.isSlotNormal ?? true) == isNormalLayout;

    protected override void Start() => Group.Alpha = IsShown ? 1f : 0f;

    protected override void Update()
    {
        var group = Group;
        var shown = IsShown;
        group.Alpha = Math.Clamp(group.Alpha + (shown ? 1 : -1) * FadePerSecond * Time.DeltaTime, 0f, 1f);
        group.BlocksRaycasts = group.Interactable = shown;
    }

    private CanvasGroup Group => GetComponent<CanvasGroup>()!;
}
