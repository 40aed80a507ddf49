/*
 * Ties the shared message popup to the scene's GamePopUpManager, which must exist before the panel
 * is shown or its OK button is tapped.
 */
namespace Casino.Core.Popups;

/// <summary>Game popup 14: shows <see cref="GamePopUpManager.content_str"/>.</summary>
public sealed class GenericContentGamePanelScript : MessagePopUpPanel
{
    public const int PopUpIndex = 14;

    protected override string Content
    {
        get => GamePopUpManager.instance!.content_str;
        // Clearing this on OK leaves the label already on screen unchanged during the close.
        set => GamePopUpManager.instance!.content_str = value;
    }

    protected override void CloseAsOverlay() => GamePopUpManager.instance!.DisableAllGamePopUpsWithDelay(true, true, PopUpIndex);
}
