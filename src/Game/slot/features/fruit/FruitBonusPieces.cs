using Platform.Drawing;
using Platform.Objects;
using Platform.Timing;
using Platform.UI.Widgets;

namespace Casino.Slot.Features.Fruit;

/// <summary>One sector of the wheel: its up mark and its collect mark, one of them showing.</summary>
public sealed class FruitsOnFireRewardObj : Behaviour
{
    public GameObject? ArrowObj;
    public GameObject? CollectObj;

    /// <summary>The sector still gives an up.</summary>
    public bool ShowsArrow => ArrowObj is { ActiveSelf: true };

    public void ShowArrow(bool arrow)
    {
        ArrowObj?.SetActive(arrow);
        CollectObj?.SetActive(!arrow);
    }
}

/// <summary>Pulses an image's alpha while it runs (the labels' highlight and the lucky fruit's blink).</summary>
public sealed class FruitBonusBlink : Behaviour
{
    private const float Period = 0.5f;

    public Image? Target;
    public bool Running;

    private float _time;

    /// <summary>Starts or stops the pulse; stopped, the image is at full opacity with its colour kept.</summary>
    public void Run(bool on)
    {
        (Running, _time) = (on, 0);
        if (!on && Target is not null) Target.Color = Target.Color.WithAlpha(1f);
    }

    protected override void Update()
    {
        if (!Running || Target is null) return;
        _time += Time.DeltaTime;
        var phase = _time % Period / Period;
        Target.Color = Target.Color.WithAlpha(0.35f + 0.65f * MathF.Abs(1 - 2 * phase));
    }
}

/// <summary>A multiplier label: "multiplier X bet", its highlight off until the wheel reaches it.</summary>
public sealed class FruitsOnFireWonLabelObj : Behaviour
{
    public Image? Highlight_Image;
    public FruitBonusBlink? Highlight_Animator;
    public Text? Label_Text;
    public int index;

    public void Highlight(bool on)
    {
        Highlight_Image?.GameObject.SetActive(on);
        Highlight_Animator?.Run(false);
    }
}

/// <summary>A fruit name in the header; the lucky one blinks, the others are dimmed.</summary>
public sealed class FruitsOnFireFruitLabel : Behaviour
{
    public Image? Fruit_Image;
    public FruitBonusBlink? Fruit_Animator;
    public Text? Fruit_Text;
    public GameObject? Unhighlight_Image;

    public string FruitName => Fruit_Text?.Value ?? "";

    /// <summary>Dimmed and still.</summary>
    public void Unhighlight()
    {
        Fruit_Animator?.Run(false);
        Unhighlight_Image?.SetActive(true);
    }

    /// <summary>The lucky fruit: undimmed and blinking.</summary>
    public void Select()
    {
        Unhighlight_Image?.SetActive(false);
        Fruit_Animator?.Run(true);
    }
}
