/*
 * Gives four text page popups one layout and one way to close. Build creates the panel, adds the
 * pager to its body and hands it the scroll view, the text and the two page buttons. From then on
 * the pager fills the text itself from the pages raised while it is enabled. The subclasses differ
 * only in their index, which the close button uses to name the popup to shut.
 */
using System.Numerics;
using Casino.Core.Popups;
using Platform.Objects;
using Platform.UI;
using Platform.UI.Layout;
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
        (pager.ScrollWindow, pager.contentText) = ScrollingText(body);
        // The pager gets the button's GameObject because it switches the whole object on and off.
        // Its Awake already does so, so both buttons must be assigned before that runs.
        pager.PreviousBtn = LoginUi.Button(body, "PreviousBtn", "", "Sprites/pager_prev", new Vector2(96, 96), new Vector2(-130, -214),
            () => pager.LeftRightContentClick(true)).GameObject;
        pager.NextBtn = LoginUi.Button(body, "NextBtn", "", "Sprites/pager_next", new Vector2(96, 96), new Vector2(130, -214),
            () => pager.LeftRightContentClick(false)).GameObject;
        LoginUi.Button(body, "CloseBtn", "", LoginUi.CloseButton, new Vector2(90, 90), new Vector2(455, 225), panel.CloseBtnClick);
        panel.Pager = pager;
        return panel;
    }

    /// <summary>The paragraph in a masked view that scrolls when it is longer than the view.</summary>
    private static (ScrollRect, Text) ScrollingText(GameObject body)
    {
        // Spans -133 to 137 in height, which leaves 33 units above the page buttons' top edge at
        // -166.
        var view = body.AddUiChild("ScrollWindow");
        (view.SizeDelta, view.AnchoredPosition) = (new Vector2(880, 270), new Vector2(0, 2));
        view.GameObject.AddComponent<RectMask>();
        var text = LoginUi.Label(view.GameObject, "ContentText", "", 30, Vector2.Zero, Vector2.Zero, TextAnchor.UpperLeft);
        // Pinned to the view's top edge with its pivot there, the text grows downward as it gets
        // longer. Its width follows the view less 60: 880 gives 820.
        var rect = text.RectTransform;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1));
        // A margin inside the mask, so a line's last letters are never cut.
        (rect.SizeDelta, rect.AnchoredPosition) = (new Vector2(-60, 0), Vector2.Zero);
        // Sets the text's height, left at 0 above, from its content; the scroll range depends on
        // it.
        text.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        (scroll.Content, scroll.Viewport, scroll.Horizontal) = (rect, view, false);
        return (scroll, text);
    }
}

public sealed class HelpPopUpMAnager : TextPagePopUp
{
    /// <summary>
    /// A constant for use without an instance; Index passes the same value to the shared close
    /// code.
    /// </summary>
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
