using Platform.Objects;

namespace Casino.Slot.Hud;

/// <summary>On the expand control: "VLM JACKPOTS" offers no layout switch, so there the control takes itself away.</summary>
public sealed class ChecKExpandableSlots : Behaviour
{
    protected override void OnEnable()
    {
        if (SlotManager.SceneTheme == SlotManager.VlmJackpotsTheme) GameObject.SetActive(false);
    }
}
