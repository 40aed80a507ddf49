using Platform.Objects;
using Platform.UI.Widgets;

namespace Casino.Slot.Features.Pickers;

/// <summary>One planet of the "SPACE" picker: the number it revealed, whether it is opened, its glow on a hit.</summary>
public sealed class SpacePlanetButtonObj : Behaviour
{
    public Text PlanetSpin_Text = null!;

    /// <summary>The number this planet revealed.</summary>
    public int FreeSpin_Number;

    /// <summary>0 closed, 1 opened.</summary>
    public int buttonHit_Val;

    /// <summary>Shown on the planets of the winning number.</summary>
    public GameObject GlowImage = null!;

    /// <summary>Closed again: no number, no glow.</summary>
    public void ResetPlanet()
    {
        buttonHit_Val = 0;
        FreeSpin_Number = 0;
        PlanetSpin_Text.Value = "";
        GlowImage.SetActive(false);
    }
}
