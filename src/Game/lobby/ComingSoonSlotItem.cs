using Casino.Core.Popups;
using Platform.Objects;

namespace Casino.Lobby;

/// <summary>The tile after the last theme: more games are on their way.</summary>
public sealed class ComingSoonSlotItem : Behaviour
{
    public void SlotThemeClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        LobbyPopUps.Open(LobbyPopUps.ComingSoon, true);
    }
}
