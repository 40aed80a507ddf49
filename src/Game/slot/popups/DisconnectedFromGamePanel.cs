using System.Numerics;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Net.Realtime;
using Casino.Social.Records;
using Platform.Objects;

namespace Casino.Slot.Popups;

/// <summary>
/// Game popup 15, the room is lost. OK forgets the room, registers the player again (even when
/// still registered: the server may have dropped the registration with the room) and fades to the
/// lobby. The popup stays until the slot scene ends; the transition covers it from the first frame.
/// </summary>
public sealed class DisconnectedFromGamePanel : PopUpPanel
{
    public const int PopUpIndex = 15;

    private const string TitleText = "ROOM LOST";
    private const string BodyText = "You are no longer in this room. Press OK to return to the lobby.";

    public void OkayBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        if (SocketSpecificData.instance is not null)
        {
            SocketSpecificData.instance!.IsPlayerInASlot = false;
            SocketSpecificData.instance.mUserJoinedRoomData = new UserJoinedRoomData();
        }
        if (SocketEventsHandler.instance is not null) SocketEventsHandler.instance!.AddUser();
        if (LoadScene.instance is not null)
            LoadScene.instance!.StartCoroutine(LoadScene.instance.FadeInTransitionImage(true, GameSceneRegistry.Lobby, ""));
    }

    /// <summary>The layout: title, the text and OK.</summary>
    internal static DisconnectedFromGamePanel Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<DisconnectedFromGamePanel>(entry, new Vector2(900, 540));
        builder.Title(panel, TitleText);
        builder.Message(panel, "Content", BodyText);
        builder.BottomButton(panel, "OkayBtn", "OK", panel.OkayBtnClick);
        return panel;
    }
}
