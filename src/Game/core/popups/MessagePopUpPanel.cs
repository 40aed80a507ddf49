using System.Numerics;
using Platform.UI.Widgets;

namespace Casino.Core.Popups;

/// <summary>
/// A one-line message popup: <see cref="Content_Text"/> shows its manager's <c>content_str</c>
/// when the panel becomes active, and again when it is opened while showing; OK plays the tap,
/// clears the text and closes the popup as an overlay.
/// </summary>
public abstract class MessagePopUpPanel : PopUpPanel
{
    private const string TitleText = "MESSAGE";

    public Text Content_Text = null!;

    /// <summary>The manager's <c>content_str</c>.</summary>
    protected abstract string Content { get; set; }

    protected abstract void CloseAsOverlay();

    protected override void OnEnable()
    {
        base.OnEnable();
        Content_Text.Value = Content;
    }

    protected internal override void OnOpenedWhileShowing() => Content_Text.Value = Content;

    public void OkayBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        Content = "";
        CloseAsOverlay();
    }

    /// <summary>The layout: title, the text and OK.</summary>
    internal static T Build<T>(PopUpBuilder builder, PopUpEntry entry) where T : MessagePopUpPanel, new()
    {
        var panel = builder.Panel<T>(entry, new Vector2(900, 540));
        builder.Title(panel, TitleText);
        panel.Content_Text = builder.Message(panel, nameof(Content_Text), "");
        builder.BottomButton(panel, "OkayBtn", "OK", panel.OkayBtnClick);
        return panel;
    }
}
