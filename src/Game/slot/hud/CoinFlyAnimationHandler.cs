using System.Collections;
using System.Numerics;
using Casino.Core;
using Platform.Objects;
using Platform.Tweens;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Slot.Hud;

/// <summary>
/// The slot room's coin effects: the chips spent and earned in this visit, and coins that fly from
/// the win text to the coin counter of the layout on show when a win is booked.
/// </summary>
public sealed class CoinFlyAnimationHandler : Behaviour
{
    /// <summary>How long one coin takes from the win text to the coin counter.</summary>
    public const float FlightSeconds = 0.6f;

    public static CoinFlyAnimationHandler? instance;

    /// <summary>Chips bet and won since the room was entered.</summary>
    public long ChipsSpent;
    public long ChipsEarned;

    public Text ChipsSpentText = null!;
    public Text ChipsEarnedText = null!;

    /// <summary>The five flying coins, hidden between flights; children of a full-screen layer.</summary>
    public Image[] CoinImages = [];

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);


    public void ShowChipsSpentInSession(long spentPerSpin)
    {
        ChipsSpent += spentPerSpin;
        ChipsSpentText.Value = MoneyFormat.Full(ChipsSpent);
    }

    public void ShowChipsEarnedInSession(long earnedPerSpin)
    {
        ChipsEarned += earnedPerSpin;
        ChipsEarnedText.Value = MoneyFormat.Full(ChipsEarned);
    }

    /// <summary>After a frame, the coins set off one per frame from the win text to the coin counter of the layout on show.</summary>
    public IEnumerator CreateCoinFlyAnimation()
    {
        yield return null;
        if (GameOperationUIManager_Script.instance is not { } hud) yield break;
        var from = hud.isSlotNormal ? hud.winingAmountText_DefaultView : hud.winingAmountText;
        var to = hud.isSlotNormal ? hud.totalCoinText_DefaultView : hud.totalCoinText;
        foreach (var coin in CoinImages)
        {
            Fly(coin, Centre(from.RectTransform, coin), Centre(to.RectTransform, coin));
            yield return null;
        }
    }

    private static void Fly(Image coin, Vector2 from, Vector2 to)
    {
        var rect = coin.RectTransform;
        rect.LocalPosition = new Vector3(from, 0f);
        coin.GameObject.SetActive(true);
        rect.TweenLocalPosition(new Vector3(to, 0f), FlightSeconds).OnComplete(() => coin.GameObject.SetActive(false));
    }

    /// <summary>The centre of <paramref name="target"/> in the space of the coin's parent.</summary>
    private static Vector2 Centre(RectTransform target, Image coin)
    {
        var layer = (RectTransform)coin.RectTransform.Parent!;
        return layer.FromCanvas(target.ToCanvas(target.Rect.Center));
    }
}
