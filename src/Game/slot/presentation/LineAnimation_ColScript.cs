using System.Collections;
using Casino.Core;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Login;
using Casino.Slot.Hud;
using Platform.Objects;
using Platform.Storage;
using Platform.Timing;
using Platform.World;

namespace Casino.Slot.Presentation;

/// <summary>
/// The presentation of a spin's won lines: each drawn in its colour, all blinked three times, then
/// one by one with its "PAYS " amount and its cells highlighted, over and over until the next spin.
/// </summary>
public sealed class LineAnimation_ColScript : Behaviour
{
    private const float LineHalfPhase = 0.7f;
    private const int Blinks = 3;

    public static LineAnimation_ColScript? instance;

    /// <summary>The lines of the last spin with a win: the jackpot lines and every line that paid.</summary>
    public List<LineItem_Col> rewardedLines = new();

    public int bonusItemCount;
    public int bonusPayLine;

    /// <summary>Seconds per blink phase.</summary>
    public float blinkTime = 0.2f;

    private Routine? _cycle;

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    protected override void Start() => bonusItemCount = bonusPayLine = 0;

    /// <summary>A spin with a win: its lines drawn and the presentation cycle started.</summary>
    public void ShowLineAnimations()
    {
        if (SlotManager.instance is not { currentSpinWinningAmount: not 0 }) return;
        GetRewardedLineScripts();
        StopCoroutine(_cycle);
        _cycle = StartCoroutine(DoOneCompleteAnimation());
    }

    /// <summary>Every line of the set that is a jackpot line of the result or paid, in line order, drawn in its own colour.</summary>
    public void GetRewardedLineScripts()
    {
        rewardedLines.Clear();
        var jackpotLines = SlotManager.instance?.rewardedJackpotLines ?? [];
        foreach (var line in LineManager_Col.instance?.lineItemColScripts ?? [])
        {
            if (!jackpotLines.Contains(line) && line.totalWin <= 0) continue;
            rewardedLines.Add(line);
            line.TriggerLineObjectFunction(line.LineNumber - 1);
        }
    }

    /// <summary>Stops the cycle and takes the highlights off; the lines' drawings go when the next spin starts.</summary>
    public void StopAllAnimationAndEffect()
    {
        StopCoroutine(_cycle);
        _cycle = null;
        foreach (var line in rewardedLines) line.StopSlotitemAnimation();
        bonusItemCount = bonusPayLine = 0;
    }

    /// <summary>
    /// One round: strips cleared, three blinks of all lines, then each line for 2.8 s with its pay;
    /// then the next round. A player signed in by flag but without an account has no strip: the
    /// round ends there instead of starting again at once.
    /// </summary>
    public IEnumerator DoOneCompleteAnimation()
    {
        while (true)
        {
            var signedIn = AppSpecficData.instance?.IsSignedIn() == true;
            if (!signedIn && (AppSpecficData.instance?.userLoginData.data._id ?? "").Length > 0) yield break;
            ClearStrips(signedIn);
            for (var i = 0; i < Blinks; i++)
            {
                ShowAllLines();
                yield return new WaitForSeconds(blinkTime);
                HideAllLines();
                yield return new WaitForSeconds(blinkTime);
            }
            foreach (var line in rewardedLines.ToArray())
            {
                var pays = MoneyFormat.Full(line.totalWin);
                if (signedIn) GameOperationUIManager_Script.instance?.ShowPerLineWinAmount(pays);
                else TutorialManagerScript.instance?.ShowPerLineWinAmount(pays);
                for (var half = 0; half < 2; half++)
                {
                    ShowALine(line);
                    line.ShowSlotItemAnimation();
                    yield return new WaitForSeconds(LineHalfPhase);
                    yield return new WaitForSeconds(LineHalfPhase);
                }
                line.StopSlotitemAnimation();
            }
            // A round over no lines (a bonus-only win) still waits its blinks before the next.
        }
    }

    /// <summary>The last win's lines lose their drawn points (the HUD's and the tutorial's spin start).</summary>
    public static void EraseDrawnLines()
    {
        var drawnLines = (LineManager_Col.instance?.rewardedLines ?? []).Concat(instance?.rewardedLines ?? []);
        foreach (var line in drawnLines)
            if (line.GetComponent<LineRenderer>() is { } drawn) drawn.PositionCount = 0;
    }

    public void ShowALine(LineItem_Col line)
    {
        foreach (var other in rewardedLines) SetDrawn(other, false);
        SetDrawn(line, true);
    }

    public void ShowAllLines()
    {
        foreach (var line in rewardedLines) SetDrawn(line, true);
    }

    public void HideAllLines()
    {
        foreach (var line in rewardedLines) SetDrawn(line, false);
    }

    private static void SetDrawn(LineItem_Col line, bool on)
    {
        if (line.line is { } drawn) drawn.Enabled = on;
    }

    private static void ClearStrips(bool signedIn)
    {
        foreach (var strip in ThemePayoutInfoIcons.Present()) strip.HideAll();
        if (signedIn && GameOperationUIManager_Script.instance is { } hud)
        {
            Hide(hud.DefaultView_PayIcons);
            Hide(hud.ExpandedView_PayIcons);
            Hide([hud.perLineWinText?.GameObject, hud.perLineWinText_DefaultView?.GameObject]);
        }
        else if (!signedIn && TutorialManagerScript.instance is { } tutorial)
        {
            Hide(tutorial.DefaultView_PayIcons);
            Hide([tutorial.perLineWinText_DefaultView?.GameObject]);
        }
    }

    private static void Hide(IEnumerable<GameObject?> objects)
    {
        foreach (var o in objects)
            if (o is { IsAlive: true }) o.SetActive(false);
    }
}
