using Casino.Core;
using Casino.Slot.Features;
using Casino.Slot.Presentation;
using Platform.Objects;
using Platform.UI.Widgets;

namespace Casino.Slot.Hud;

/// <summary>The HUD's free-spin banner: shown from a series' first free spin to its end, with what the series has won so far.</summary>
public sealed class FreeSpinBanner : Behaviour
{
    public GameObject? body;
    public Text? won;

    protected override void Update()
    {
        var running = GameEffects.instance is { isFreeSpinEffectStarted: true } && GameOperations_Col.instance is not null;
        if (body is not null && body.ActiveSelf != running) body.SetActive(running);
        if (!running || won is null) return;
        var total = GameOperationUIManager_Script.instance?.TotalWinDuringFreeSpin ?? 0;
        won.Value = total > 0 ? MoneyFormat.Full(total) : "0";
    }
}
