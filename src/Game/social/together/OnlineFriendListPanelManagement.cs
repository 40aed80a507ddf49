/*
 * Lays out the popup of online friends and opens and closes it, while its rows are filled by the
 * list component. Build makes the hint, the scroll view, the row template and the empty text, and
 * hands the scroll view, its content and the template to OnlineFriendListScrolling. OnEnable hides
 * the empty text, and PopulateGetOnlineFriendList shows it again through the static instance when
 * there are no friends, so the list has to be populated after the popup is enabled.
 */
using System.Numerics;
using Casino.Core.Popups;
using Casino.Lobby;
using Casino.Social.Friends;
using Platform.UI.Widgets;

namespace Casino.Social.Together;

/// <summary>
/// Game popup 9, the friends online now, opened from a vacant seat: one row per friend with an
/// invite into the own room; the empty text when nobody is online. Only Close taps.
/// </summary>
public sealed class OnlineFriendListPanelManagement : PopUpPanel
{
    public const int PopUpIndex = 9;

    public static OnlineFriendListPanelManagement? instance;

    /// <summary>Shown when no friend is online.</summary>
    public Text OnlineFriendList_Generic_Text = null!;

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    protected override void OnEnable()
    {
        base.OnEnable();
        // Hidden on every opening, so an empty result from last time does not stay on screen until
        // the list is populated.
        OnlineFriendList_Generic_Text.GameObject.SetActive(false);
    }

    public void FunctionToClose()
    {
        CommonPopUpsManager.PlayButtonTap();
        GamePopUpManager.instance?.DisableAllGamePopUpsWithDelay(true, false, PopUpIndex);
    }

    internal static OnlineFriendListPanelManagement Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<OnlineFriendListPanelManagement>(entry, new Vector2(1300, 820));
        builder.Title(panel, "INVITE FRIENDS");
        var body = panel.MainPopUp.GameObject;
        Casino.Social.Pictures.PlayerPicLoader.On(panel.GameObject);
        LobbyUi.Text(body, "Hint", "FRIENDS ONLINE NOW", 30, FriendsLayout.Centre, new Vector2(0, 265), new Vector2(900, 50)).Color = LobbyUi.Cream;
        var (scroll, content) = FriendsLayout.ScrollView(body, new Vector2(1220, 560), new Vector2(0, -60));
        // The list component sits on the scroll view's own object. PopulateGetOnlineFriendList
        // uses the three references set next without a null check, so all of them must be given
        // here.
        var list = scroll.GameObject.AddComponent<OnlineFriendListScrolling>();
        (list.scrollView, list.ScrollContent, list.RowTemplate) = (scroll, content.GameObject, Row(body));
        panel.OnlineFriendList_Generic_Text = FriendsLayout.EmptyText(body, "OnlineFriendList_Generic_Text", "NONE OF YOUR FRIENDS IS ONLINE RIGHT NOW.");
        FriendsLayout.Close(body, panel.FunctionToClose);
        return panel;
    }

    private static Platform.Objects.GameObject Row(Platform.Objects.GameObject body)
    {
        var plate = FriendsLayout.Plate(body, "OnlineFriendRow");
        plate.GetComponent<Platform.UI.RectTransform>()!.SizeDelta = new Vector2(1160, 130);
        var row = plate.AddComponent<EachOnlineFriendEvent>();
        (row.ProfileImage, row.FlagImage, row.Player_name, row.Player_level, row.Player_Chips) = FriendsLayout.Fill(plate);
        // Moves the chips text away from the place Fill gave it, so this has to come after Fill.
        row.Player_Chips.RectTransform.AnchoredPosition = new Vector2(-360, 0);
        row.InviteBtn = LobbyUi.LabelButton(plate, "InviteBtn", "INVITE", "Sprites/button_green", new Vector2(1, 0.5f), new Vector2(-120, 0),
            new Vector2(200, 80), () => { });
        return plate;
    }
}
