using System.Numerics;

namespace Casino.Core.Popups;

/// <summary>Common popup 2, opened as an overlay by the controls of features that are not offered; its text is fixed.</summary>
public sealed class ComingSoonSc : PopUpPanel
{
    public const int PopUpIndex = 2;

    private const string TitleText = "COMING SOON";
    private const string BodyText = "This feature is on its way. Stay tuned!";

    public void OkayBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        CommonPopUpsManager.instance!.DisableAllCommonPopUpsWithDelay(true, true, PopUpIndex);
    }

    /// <summary>The layout: title, the fixed text and OK.</summary>
    internal static ComingSoonSc Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<ComingSoonSc>(entry, new Vector2(900, 500));
        builder.Title(panel, TitleText);
        builder.Message(panel, "Content", BodyText);
        builder.BottomButton(panel, "OkayBtn", "OK", panel.OkayBtnClick);
        return panel;
    }
}
