using Platform.Objects;
using Platform.UI.Widgets;

namespace Casino.Lobby;

/// <summary>One admin-gift tile: its amount text.</summary>
public sealed class AdminIndividualGift : Behaviour
{
    public Text RewardText = null!;
}
