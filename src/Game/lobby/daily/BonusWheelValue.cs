using Platform.Objects;
using Platform.UI.Widgets;

namespace Casino.Lobby;

/// <summary>One sector of the fortune wheel: its chip amount, shown "#,#" on its text when enabled.</summary>
public sealed class BonusWheelValue : Behaviour
{
    public int Value;

    protected override void OnEnable()
    {
        if (GetComponent<Text>() is { } text) text.Value = FortuneWheelManager.Grouped(Value);
    }
}
