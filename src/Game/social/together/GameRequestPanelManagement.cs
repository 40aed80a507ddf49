using System.Collections;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Net.Realtime;
using Casino.Slot;
using Casino.Slot.Hud;
using Casino.Social.Friends;
using Casino.Social.Records;
using Platform.UI.Widgets;
using VLM.SocketIO;

namespace Casino.Social.Together;

/// <summary>
/// Common popup 29, a friend's game request: who asks and the slot. Accept moves the player into
/// the friend's room (from the lobby at once; from a slot room once the own leave is answered),
/// downloading the slot first when it is missing; Decline only closes. The popup accepts the
/// request it shows: a newer one refills it until Accept and is dropped after.
/// </summary>
public sealed partial class GameRequestPanelManagement : PopUpPanel
{
    public const int PopUpIndex = 29;

    public static GameRequestPanelManagement? instance;

    public Text Name_Text = null!, SecondName_Text = null!, ChipsAmt_Text = null!, Level_Text = null!;
    public Image Profile_Image = null!, Slot_Image = null!, Flag_Image = null!;
    public Button Play_Btn = null!, Reject_Btn = null!;
    public SlotProgress Progress = new();

    /// <summary>Accept was tapped: the request shown is the one acted on, and later ones are dropped.</summary>
    public bool IsAccepted { get; private set; }

    private int _fill;

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    protected override void OnEnable()
    {
        base.OnEnable();
        IsAccepted = false;
        SetButtons(true);
        StartCoroutine(Init_Data_Populate());
        Progress.Hide();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        IsAccepted = false;
        if (GameOperationUIManager_Script.instance is { } hud) hud.isGameRequestOpen = false;
    }

    private static ReceivedGameRequest_Result Request => SocketSpecificData.instance?.mOnlineGameRequestListData.result ?? new();

    /// <summary>A newer request arrived while the popup shows: it shows that one instead, unless the shown one was accepted.</summary>
    public void Refill()
    {
        if (IsAccepted) return;
        StartCoroutine(Init_Data_Populate());
    }

    /// <summary>Fills the popup from the stored request; the slot picture arrives last (a later fill wins).</summary>
    public IEnumerator Init_Data_Populate()
    {
        var fill = ++_fill;
        if (GameOperationUIManager_Script.instance is { } hud) hud.isGameRequestOpen = true;
        var request = Request;
        var friend = request.friend_details;
        Name_Text.Value = friend.name;
        SecondName_Text.Value = friend.name;
        ChipsAmt_Text.Value = FriendRows.Chips(friend.available_chips);
        Level_Text.Value = friend.level_id.level_name.Length == 0 ? "" : "LEVEL " + friend.level_id.level_name;
        TogetherPictures.ShowPlayer(Profile_Image, friend.signup_type, friend.profile_picture, friend.facebook_id);
        FriendRows.Show(Flag_Image, FriendRows.FlagFolder + friend.country_id.iso);
        TogetherPictures.ShowSlotIcon(Slot_Image, request.slot_details.name);
        yield return TogetherPictures.DownloadSlotPicture(Engine, Slot_Image, request.slot_details.image_url, () => fill == _fill);
    }

    /// <summary>
    /// Accept: in the lobby the move starts at once; in a slot room auto spin stops and "gameLeave"
    /// goes once the spin's bookings are answered, and its "user_left" starts the move. In the start
    /// and tutorial scenes nothing happens; a second tap does nothing.
    /// </summary>
    public void FunctionToPlay()
    {
        CommonPopUpsManager.PlayButtonTap();
        var scene = Engine.Scenes.ActiveScene.BuildIndex;
        if (IsAccepted || scene is not (GameSceneRegistry.Lobby or GameSceneRegistry.SlotRoom)) return;
        IsAccepted = true;
        SetButtons(false);
        if (LoadScene.instance is { } scenes) scenes.isFromRequestPanel = true;
        if (GameOperationUIManager_Script.instance is { } hud) hud.isGameRequestOpen = false;
        if (scene == GameSceneRegistry.Lobby) FunctionToJoinFriendsGameRoom();
        else StartCoroutine(LeaveOnceBooked());
    }

    /// <summary>Decline: the popup fades out and hides; nothing is sent.</summary>
    public void FunctionToReject()
    {
        CommonPopUpsManager.PlayButtonTap();
        if (IsAccepted) return;
        CommonPopUpsManager.instance?.DisableAllCommonPopUpsWithDelay(true, true, PopUpIndex);
        if (GameOperationUIManager_Script.instance is { } hud) hud.isGameRequestOpen = false;
    }

    /// <summary>The move into the asking friend's room: its slot and roller, then the download before play and the fade to the slot room.</summary>
    public void FunctionToJoinFriendsGameRoom()
    {
        if (LoadScene.instance is { } scenes) scenes.isFromRequestPanel = true;
        if (GameOperationUIManager_Script.instance is { } hud) hud.isGameRequestOpen = false;
        var request = Request;
        SlotDownload.ChooseTheme(request.slot_details.name);
        SlotDownload.TakeRoller(request.current_slot.slot_roller);
        StartCoroutine(SlotProgressPlay());
    }

    public IEnumerator SlotProgressPlay()
    {
        var theme = Request.slot_details.name;
        yield return SlotDownload.Run(Engine, theme, Progress, () =>
        {
            SlotDownload.ChooseTheme(theme);
            if (LoadScene.instance is { } scenes) scenes.StartCoroutine(scenes.FadeInTransitionImage(true, GameSceneRegistry.SlotRoom, theme));
        }, DownloadFailed);
    }

    /// <summary>The move is off: no flag stays set, the popup closes, and a player who already left its room goes to the lobby.</summary>
    private void DownloadFailed()
    {
        if (LoadScene.instance is { } scenes) scenes.isFromRequestPanel = false;
        if (SocketEventsHandler.instance is { } handler) handler.isGameRequestAccepted = false;
        CommonPopUpsManager.instance?.DisableAllCommonPopUpsWithDelay(true, true, PopUpIndex);
        if (Engine.Scenes.ActiveScene.BuildIndex == GameSceneRegistry.SlotRoom && LoadScene.instance is { } back)
            back.StartCoroutine(back.FadeInTransitionImage(true, GameSceneRegistry.Lobby, ""));
    }

    private IEnumerator LeaveOnceBooked()
    {
        if (SocketEventsHandler.instance is { } handler) handler.isGameRequestAccepted = true;
        GameOperationUIManager_Script.instance?.FunctionToStopAutoSpin();
        while (SlotManager.instance is { } slot && (!slot.Bookings.Idle || slot.Bookings.Unanswered > 0)) yield return null;
        if (SocketSpecificData.instance is not { } store || SocketHandler.Instance is not { } client || AppSpecficData.instance is not { } app) yield break;
        var login = app.userLoginData.data;
        client.LeaveRoom(login._id, store.mUserJoinedRoomData.result.room_id, store.mslot_detail._id, store.mPlayerDetails.socket_id, login.session_id);
    }

    private void SetButtons(bool on)
    {
        Play_Btn.Interactable = on;
        Reject_Btn.Interactable = on;
    }
}
