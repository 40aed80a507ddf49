using System.Numerics;
using Casino.Core;
using Casino.Core.Scenes;
using Casino.Slot.Hud;
using Platform.Device;
using Platform.Objects;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Slot.Presentation;

/// <summary>A win's amount counted up from 0 to the spin's win over <see cref="seconds"/>, each time it becomes active.</summary>
public sealed class WinAmountCounter : Behaviour
{
    public float seconds = 1.6f;

    private float _spent;
    private long _target;

    protected override void OnEnable()
    {
        _spent = 0f;
        _target = SlotManager.instance?.currentSpinWinningAmount ?? 0;
        Show(0);
    }

    protected override void Update()
    {
        if (_spent >= seconds) return;
        _spent = Math.Min(_spent + Time.DeltaTime, seconds);
        Show(seconds <= 0 ? _target : (long)(_target * (double)(_spent / seconds)));
    }

    private void Show(long amount)
    {
        if (GameObject.GetComponent<Text>() is { } text) text.Value = amount <= 0 ? "0" : MoneyFormat.Full(amount);
    }
}

/// <summary>The series' total win in the short money form, each time its object becomes active.</summary>
public sealed class TotalWinFreeSpinShow : Behaviour
{
    public Text? text;

    protected override void OnEnable()
    {
        if (text is not null) text.Value = MoneyFormat.Short(GameOperationUIManager_Script.instance?.TotalWinDuringFreeSpin ?? 0, System.Globalization.CultureInfo.CurrentCulture);
    }
}

/// <summary>Coins falling and turning across the screen while the shower is on; each leaves at the bottom and comes back at the top.</summary>
public sealed class CoinShower : Behaviour
{
    private const float Top = 620f;
    private const float Bottom = -620f;

    public RectTransform[] coins = [];

    private float[] _speeds = [];

    protected override void OnEnable()
    {
        var random = Engine.GetService<RandomSource>();
        _speeds = coins.Select(_ => random.Range(350f, 750f)).ToArray();
        foreach (var coin in coins) coin.AnchoredPosition = new Vector2(random.Range(-900f, 900f), random.Range(Top, Top + 900f));
    }

    protected override void Update()
    {
        var random = Engine.GetService<RandomSource>();
        for (var i = 0; i < coins.Length && i < _speeds.Length; i++)
        {
            var coin = coins[i];
            var at = coin.AnchoredPosition - new Vector2(0, _speeds[i] * Time.DeltaTime);
            if (at.Y < Bottom) at = new Vector2(random.Range(-900f, 900f), Top);
            coin.AnchoredPosition = at;
            coin.LocalRotation += (i % 2 == 0 ? 90f : -120f) * Time.DeltaTime;
        }
    }
}

/// <summary>A glitter star: at the end of its twinkle it asks its container for another star.</summary>
public sealed class StarEffectObject : Behaviour
{
    public static readonly string[] Containers = ["StarContainer1", "StarContainer2"];

    public void FunctionToCallGlitterEffect()
    {
        var container = GameObject.Parent?.Name ?? "";
        if (!Containers.Contains(container)) return;
        Engine.Log.Info(container);
        if (Engine.Find(container) is { } found) found.BroadcastMessage(nameof(GlitterEffectHandlerScript.FunctionForRandomGlitterEffect));
    }
}
