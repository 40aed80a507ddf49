/*
 * Ties the shared message popup to the app-wide CommonPopUpsManager, so callers set content_str
 * there before opening index 25.
 */
namespace Casino.Core.Popups;

/// <summary>Common popup 25: shows <see cref="CommonPopUpsManager.content_str"/>.</summary>
public sealed class GenericContentPanelScript : MessagePopUpPanel
{
    public const int PopUpIndex = 25;

    protected override string Content
    {
        get => CommonPopUpsManager.instance!.content_str;
        // OK writes an empty text here, while the visible label keeps its words until the next
        // open.
        set => CommonPopUpsManager.instance!.content_str = value;
    }

    protected override void CloseAsOverlay() => CommonPopUpsManager.instance!.DisableAllCommonPopUpsWithDelay(true, true, PopUpIndex);
}
