using Casino.Core;
using Casino.Slot.Features;
using Casino.Slot.Presentation;
using Platform.Objects;
using Platform.UI.Widgets;

namespace Casino.Slot.Hud;

/// <summary>
/// A layout's free-spin banner: shown from a series' first free spin to its end while its layout
/// is the one on screen, with what the series has won so far.
/// </summary>
public sealed class FreeSpinBanner : Behaviour
{
    public GameObject? body;
    public Text? won;

    /// <summary>The banner of the expanded layout (else of the default one).</summary>
    public bool expandedLayout;

    protected override void Update()
    {
        var onScreen = GameOperationUIManager_Script.instance is { } hud && hud.isSlotNormal != expandedLayout;
        var running = onScreen && GameEffects.instance is { isFreeSpinEffectStarted: true } && GameOperations_Col.instance is not null;
        if (body is not null && body.ActiveSelf != running) body.SetActive(running);
        if (!running || won is null) return;
        var total = GameOperationUIManager_Script.instance?.TotalWinDuringFreeSpin ?? 0;
        won.Value = total > 0 ? MoneyFormat.Full(total) : "0";
    }
}
