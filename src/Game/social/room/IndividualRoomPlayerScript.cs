using Casino.Core;
using Casino.Social.Pictures;
using Casino.Social.Records;
using Platform.Objects;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Social.Room;

/// <summary>
/// One seat of the room in one layout: vacant (the invitation sign) or occupied by another player
/// (picture, name, chips, level), with its options panel (like, gift), its chat bubble and
/// unread badge, its emoji and the flights that start or end on it. Every operation that names a
/// player acts only when this seat is occupied by that player; a vacant seat never matches.
/// </summary>
public sealed partial class IndividualRoomPlayerScript : Behaviour
{
    public SlotRoomPlayerDetail? slotPlayerDetails;
    public SlotRoomPlayerGameDataDetail? slotCurPlayerDetails;
    public SlotRoomOtherPlayerGameDataDetail? slotPlayerGameDataDetails;
    public bool isPlayerPlaceOccupied;

    public GameObject VacantPanel = null!;
    public GameObject OccupiedPanel = null!;
    public GameObject OccupiedOptionsPanel = null!;
    public Text NameText = null!;
    public Text ChipsText = null!;
    public Text LevelText = null!;
    public Image Picture = null!;
    public Image SeatImage = null!;
    public Button SeatButton = null!;

    public GameObject Status_Obj = null!;
    public Text Status_Obj_Text = null!;
    public GameObject Status_Notification_Obj = null!;
    public Text Status_Notification_Text = null!;
    public int status_NotificationCounter;
    public OthersEmojiObjScript Others_Emoji_Obj = null!;

    /// <summary>The layout this seat belongs to, by its name ("Game_UI_Canvas" or "Expanded_Game_UI_Canvas").</summary>
    public GameObject canvasObj = null!;

    public RectTransform likeImageParent = null!;
    public RectTransform likeSource = null!;
    public RectTransform giftSource = null!;

    /// <summary>The seat's player id, or null while vacant.</summary>
    public string? PlayerId => isPlayerPlaceOccupied ? slotPlayerDetails?._id : null;

    /// <summary>Whether this seat holds the player with <paramref name="id"/>.</summary>
    public bool Holds(string id) => isPlayerPlaceOccupied && slotPlayerDetails is { } player && player._id == id;

    protected override void Start() => InitializeState();

    /// <summary>
    /// Shows the vacant panel of a seat that is not occupied. In a tournament room a vacant seat
    /// takes no tap and shows no invitation sign (the vacant panel's first child).
    /// </summary>
    public void InitializeState()
    {
        VacantPanel.SetActive(!isPlayerPlaceOccupied);
        OccupiedPanel.SetActive(isPlayerPlaceOccupied);
        ShowVacantForPlayType();
    }

    private void ShowVacantForPlayType()
    {
        var normalPlay = !InTournament;
        SeatButton.Interactable = isPlayerPlaceOccupied || normalPlay;
        if (VacantPanel.Children.Count > 0) VacantPanel.Children[0].SetActive(normalPlay);
    }

    /// <summary>Seats <paramref name="player"/> in a vacant seat, or frees the seat of the player who left.</summary>
    public void PlayerStatusUpdated(SlotRoomPlayerDetail player, bool isJoined)
    {
        if (isJoined) Join(player);
        else if (Holds(player._id)) Leave();
    }

    /// <summary>The spin-sync refresh of the room's players: this seat's chips.</summary>
    public void PlayerGameDataUpdated(SlotRoomPlayerGameDataDetail gameData, bool isJoined)
    {
        if (!isJoined || !Holds(gameData._id)) return;
        slotCurPlayerDetails = gameData;
        ChipsText.Value = ShortMoney(gameData.available_chips);
    }

    /// <summary>This seat's player finished a spin: its chips, level and statistics but the spins won.</summary>
    public void OtherPlayerGameDataUpdated(SlotRoomOtherPlayerGameDataDetail gameData, bool isJoined)
    {
        if (!isJoined || !Holds(gameData._id)) return;
        slotPlayerGameDataDetails = gameData;
        var player = slotPlayerDetails!;
        (player.total_likes, player.biggest_win, player.total_spins) = (gameData.total_likes, gameData.biggest_win, gameData.total_spins);
        (player.total_chips_spent, player.total_chips_won, player.available_chips) = (gameData.total_chips_spent, gameData.total_chips_won, gameData.available_chips);
        player.level_id.level_name = gameData.level_id.level_name;
        ChipsText.Value = ShortMoney(player.available_chips);
        LevelText.Value = player.level_id.level_name;
    }

    private void Join(SlotRoomPlayerDetail player)
    {
        if (isPlayerPlaceOccupied) return;
        slotPlayerDetails = player;
        NameText.Value = player.name;
        ChipsText.Value = ShortMoney(player.available_chips);
        LevelText.Value = player.level_id.level_name;
        ShowPicture(player);
        isPlayerPlaceOccupied = true;
        SeatButton.Interactable = true;
        OccupiedPanel.SetActive(true);
        VacantPanel.SetActive(false);
    }

    private void Leave()
    {
        slotPlayerDetails = null;
        slotCurPlayerDetails = null;
        slotPlayerGameDataDetails = null;
        NameText.Value = ChipsText.Value = LevelText.Value = "";
        PlayerPicLoader.For(this).Clear(Picture);
        isPlayerPlaceOccupied = false;
        OccupiedOptionsPanel.SetActive(false);
        Status_Obj.SetActive(false);
        Status_Notification_Obj.SetActive(false);
        Others_Emoji_Obj.GameObject.SetActive(false);
        OccupiedPanel.SetActive(false);
        VacantPanel.SetActive(true);
        ShowVacantForPlayType();
    }

    /// <summary>A Facebook player with the picture "UserPic" and a Facebook id shows the downloaded picture; everyone else the avatar named.</summary>
    private void ShowPicture(SlotRoomPlayerDetail player)
    {
        var loader = PlayerPicLoader.For(this);
        if (player.facebook_id.Length > 0) loader.ShowPlayerPic(Picture, PicRule_Enum.userPic, player.signup_type, player.profile_picture, player.facebook_id, AvatarSource_Enum.resources);
        else loader.ShowAvatarPic(Picture, player.profile_picture, AvatarSource_Enum.resources);
    }

    private static string ShortMoney(long chips) => MoneyFormat.Short(chips, System.Globalization.CultureInfo.CurrentCulture);
}
