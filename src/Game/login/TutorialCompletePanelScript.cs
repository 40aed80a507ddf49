using System.Numerics;
using Casino.Core.Popups;
using Platform.Objects;

namespace Casino.Login;

/// <summary>
/// Game popup 1 of the tutorial: opens when the tutorial's spins are played; OK ends the tutorial
/// and goes to the lobby. It is never closed: the scene change replaces it.
/// </summary>
public sealed class TutorialCompletePanelScript : PopUpPanel
{
    public const int PopUpIndex = 1;

    private const string TitleText = "WELL DONE!";
    private const string BodyText = "You have finished the tutorial. The lobby is waiting with all our slots.";

    public void OkayBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        if (TutorialManagerScript.instance is not null) TutorialManagerScript.instance!.FunctionToCallDashboard();
    }

    /// <summary>The layout: title, text and OK.</summary>
    internal static TutorialCompletePanelScript Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<TutorialCompletePanelScript>(entry, new Vector2(1000, 520));
        builder.Title(panel, TitleText);
        builder.Message(panel, "Content", BodyText);
        builder.BottomButton(panel, "OkayBtn", "OK", panel.OkayBtnClick);
        return panel;
    }
}
