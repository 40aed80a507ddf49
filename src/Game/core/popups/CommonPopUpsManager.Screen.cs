using System.Collections;
using Platform.Device;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Core.Popups;

public sealed partial class CommonPopUpsManager
{
    /// <summary>The fade-in a panel starts on itself: 0.4 s from scale 0 to <paramref name="_expandedScale"/>, the background at <paramref name="_FinalAlphaLimit"/>.</summary>
    public IEnumerator PopUpFadeInTransition(Image BGImage, RectTransform MainPopUp, float _expandedScale, float _FinalAlphaLimit) =>
        PopUpFades.FadeIn(Time, BGImage, MainPopUp, _expandedScale, _FinalAlphaLimit);

    /// <summary>The fade-out a panel starts on itself: 0.4 s to scale 0 and alpha 0; the panel stays active.</summary>
    public IEnumerator PopUpFadeOutTransition(Image BGImage, RectTransform MainPopUp) =>
        PopUpFades.FadeOut(Time, BGImage, MainPopUp);

    /// <summary>The wide-screen test: the screen is more than twice as wide as high.</summary>
    public bool CheckMobileScreenResolution()
    {
        var device = Engine.GetService<DeviceServices>();
        var (width, height) = (device.ScreenWidth, device.ScreenHeight);
        var wide = ScreenShape.IsWide(width, height);
        Engine.Log.Info($"<color=blue>Screen Resolution:  {width}: {height} {wide} </color>");
        if (wide) Engine.Log.Info("tab version");
        else if (width < 2L * height) Engine.Log.Info("mobile version");
        return wide;
    }

    /// <summary>The tablet test: longer side at least 800 px, Android or iPhone, and a diagonal of at least 6.5 inches.</summary>
    public bool IsTablet()
    {
        var device = Engine.GetService<DeviceServices>();
        return ScreenShape.IsTablet(device.ScreenWidth, device.ScreenHeight, device.Dpi, device.Platform);
    }
}
