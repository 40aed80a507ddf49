using Casino.Lobby;
using Casino.Slot.Features;

namespace Casino.Slot.Presentation;

// The Drazo multiplier prize's show.
public sealed partial class GameEffects
{
    /// <summary>The multiplier sound, the win shown and booked, then the multiplier display, whose end lets play go on.</summary>
    public void Show_WonX_Win_Drazo(string won_Val)
    {
        Play(SoundFxManager.instance?.MultiplierWinSound);
        SlotManager.instance?.ShowCalculatedWinAmount();
        if (Drazo_WonX_EffectScript.instance is { } display) display.FunctionToActivateWinTypeObj(won_Val);
        else FunctionToStopAnimObjs();
    }
}
