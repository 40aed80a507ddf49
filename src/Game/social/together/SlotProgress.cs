using Platform.Objects;
using Platform.UI.Widgets;

namespace Casino.Social.Together;

/// <summary>The bar a popup shows while a slot theme downloads before play: the fill, its frame and background, and the percent text.</summary>
public sealed class SlotProgress
{
    public Text progress_Text = null!;
    /// <summary>Drawn by its fill amount, 0 to 1.</summary>
    public Image SlotLoadingImage = null!;
    public GameObject SlotLoadingBaseImage = null!;
    public GameObject SlotLoadingInActiveImage = null!;

    /// <summary>Hidden, empty and at 0.</summary>
    public void Hide()
    {
        Show(false);
        progress_Text.Value = "";
        SlotLoadingImage.FillAmount = 0;
    }

    public void Show(bool on)
    {
        progress_Text.GameObject.SetActive(on);
        SlotLoadingImage.GameObject.SetActive(on);
        SlotLoadingBaseImage.SetActive(on);
        SlotLoadingInActiveImage.SetActive(on);
    }

    /// <summary>The fill at <paramref name="percent"/> / 100 and the percent to the nearest whole number (a half to the even one), then " %".</summary>
    public void Set(float percent)
    {
        SlotLoadingImage.FillAmount = percent / 100f;
        progress_Text.Value = MathF.Round(percent, MidpointRounding.ToEven).ToString("0", System.Globalization.CultureInfo.InvariantCulture) + " %";
    }
}
