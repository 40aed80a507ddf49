using System.Numerics;
using Casino.Core.Popups;
using Platform.UI.Widgets;

namespace Casino.Login;

/// <summary>
/// A text page popup (help and contact 7, about 8, privacy policy 9, terms 10): a title, the
/// content pager and the close button, which closes only this popup.
/// </summary>
public abstract class TextPagePopUp : PopUpPanel
{
    public SettingsContentUpdaterScript Pager = null!;

    protected abstract int Index { get; }

    public void CloseBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        CommonPopUpsManager.instance!.DisableAllCommonPopUpsWithDelay(true, true, Index);
    }

    internal static T Build<T>(PopUpBuilder builder, PopUpEntry entry, string title) where T : TextPagePopUp, new()
    {
        var panel = builder.Panel<T>(entry, new Vector2(1000, 560));
        builder.Title(panel, title);
        var body = panel.MainPopUp.GameObject;
        var pager = body.AddComponent<SettingsContentUpdaterScript>();
        pager.contentText = builder.Message(panel, "ContentText", "");
        pager.contentText.FontSize = 30;
        pager.contentText.RectTransform.OffsetMin = new Vector2(70, 120);
        pager.PreviousBtn = LoginUi.Button(body, "PreviousBtn", "<", LoginUi.GoldButton, new Vector2(110, 80), new Vector2(-140, -220),
            () => pager.LeftRightContentClick(true), 44).GameObject;
        pager.NextBtn = LoginUi.Button(body, "NextBtn", ">", LoginUi.GoldButton, new Vector2(110, 80), new Vector2(140, -220),
            () => pager.LeftRightContentClick(false), 44).GameObject;
        LoginUi.Button(body, "CloseBtn", "", LoginUi.CloseButton, new Vector2(90, 90), new Vector2(455, 225), panel.CloseBtnClick);
        panel.Pager = pager;
        return panel;
    }
}

public sealed class HelpPopUpMAnager : TextPagePopUp
{
    public const int PopUpIndex = 7;

    protected override int Index => PopUpIndex;
}

public sealed class AboutPopUpManager : TextPagePopUp
{
    public const int PopUpIndex = 8;

    protected override int Index => PopUpIndex;
}

public sealed class PrivacyPolicyPopUpManager : TextPagePopUp
{
    public const int PopUpIndex = 9;

    protected override int Index => PopUpIndex;
}

public sealed class TnCPopUpManager : TextPagePopUp
{
    public const int PopUpIndex = 10;

    protected override int Index => PopUpIndex;
}
