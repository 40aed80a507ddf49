using System.Numerics;
using Casino.Core.Popups;
using Platform.Objects;

namespace Casino.Slot.Popups;

/// <summary>
/// Game popup 5, the inactivity warning, opened by the HUD's countdown. Closing it closes every
/// game popup; it leaves the countdown running, so an idle player still leaves the room at 0.
/// </summary>
public sealed class InactivePopUpHandler : PopUpPanel
{
    public const int PopUpIndex = 5;

    private const string TitleText = "ARE YOU STILL THERE?";
    private const string BodyText = "You have not played for a while. Spin soon to keep your seat in this room!";

    /// <summary>The warning while it is active.</summary>
    public static InactivePopUpHandler? instance;

    protected override void OnEnable()
    {
        base.OnEnable();
        RegisterInstance(() => instance, v => instance = v);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (instance == this) instance = null;
    }

    /// <summary>The close button.</summary>
    public void CloseEvent()
    {
        CommonPopUpsManager.PlayButtonTap();
        CloseInactivePopUp();
    }

    public void CloseInactivePopUp()
    {
        if (GamePopUpManager.instance.Exists()) GamePopUpManager.instance!.DisableAllGamePopUpsWithDelay(true, false, PopUpIndex);
    }

    /// <summary>The layout: title, the text and the close button.</summary>
    internal static InactivePopUpHandler Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<InactivePopUpHandler>(entry, new Vector2(900, 540));
        builder.Title(panel, TitleText);
        builder.Message(panel, "Content", BodyText);
        builder.BottomButton(panel, "CloseBtn", "I'M HERE", panel.CloseEvent);
        return panel;
    }
}
