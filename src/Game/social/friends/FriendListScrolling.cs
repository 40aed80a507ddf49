/*
 * Turns the last friend list kept in SocketSpecificData into rows: each populate call empties
 * ScrollContent, clones RowTemplate once per friend and hands the clone its details. FriendsLayout
 * sets the three references, which must be in place before the first call.
 */
using Casino.Net.Realtime;
using Platform.Objects;
using Platform.UI.Widgets;

namespace Casino.Social.Friends;

/// <summary>The friend list of popup 22: one row per friend in the server's order; no rows while hidden.</summary>
public sealed class FriendListScrolling : Behaviour
{
    public static FriendListScrolling? instance;

    public ScrollRect scrollView = null!;
    public GameObject ScrollContent = null!;
    public GameObject RowTemplate = null!;

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    protected override void OnDisable() => FriendRows.Clear(ScrollContent);

    public void PopulateAcceptedFriendList()
    {
        FriendRows.Clear(ScrollContent);
        // Without socket data the list counts as empty, so the empty text shows and no row is
        // made.
        var friends = SocketSpecificData.instance?.mAcceptedFriendList.result.friend_details ?? [];
        var empty = FriendsPanelManagementScript.instance?.FriendSectionGeneric_Text;
        empty?.GameObject.SetActive(friends.Count == 0);
        if (friends.Count == 0) return;
        foreach (var friend in friends) FriendRows.Add<EachFriendBtnclick>(RowTemplate, ScrollContent).Assign(friend.details);
        // Reached only when at least one row was added.
        scrollView.VerticalNormalizedPosition = 0f;
    }
}
