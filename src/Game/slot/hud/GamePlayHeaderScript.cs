using Casino.Core.Popups;
using Casino.Net.Rest;
using Platform.Objects;

namespace Casino.Slot.Hud;

/// <summary>The slot header's profile button: the own profile, whose reply opens common popup 3 over the room.</summary>
public sealed class GamePlayHeaderScript : Behaviour
{
    public void ProfileBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        if (CommonPopUpsManager.instance is not null) CommonPopUpsManager.instance!.isPlayerBtnClicked = true;
        GameOperationUIManager_Script.SetReelAreaTouch(false);
        ApiCalling.instance?.FunctionTocallPlayerProfileDetailsApi();
    }
}
