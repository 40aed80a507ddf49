using System.Collections;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Core.Popups;

/// <summary>What a panel asks of the manager of its list: the fade routines it runs on itself, and the wide-screen test.</summary>
public interface IPopUpManager
{
    IEnumerator PopUpFadeInTransition(Image BGImage, RectTransform MainPopUp, float _expandedScale, float _FinalAlphaLimit);

    IEnumerator PopUpFadeOutTransition(Image BGImage, RectTransform MainPopUp);

    bool CheckMobileScreenResolution();
}
