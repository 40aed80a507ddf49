/*
 * Rebuilds the rows of the online friends from the list the socket data holds.
 * PopulateGetOnlineFriendList clears the old rows, switches the popup's empty text and adds one
 * filled copy of the template per friend; disabling the list clears the rows again.
 */
using Casino.Net.Realtime;
using Casino.Social.Friends;
using Platform.Objects;
using Platform.UI.Widgets;

namespace Casino.Social.Together;

/// <summary>The list of game popup 9: one row per online friend in the server's order; no rows while hidden.</summary>
public sealed class OnlineFriendListScrolling : Behaviour
{
    public static OnlineFriendListScrolling? instance;

    public ScrollRect scrollView = null!;
    public GameObject ScrollContent = null!;
    public GameObject RowTemplate = null!;

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    protected override void OnDisable() => FriendRows.Clear(ScrollContent);

    public void PopulateGetOnlineFriendList()
    {
        FriendRows.Clear(ScrollContent);
        // Without socket data the list counts as empty, so the popup shows its empty text instead
        // of failing.
        var friends = SocketSpecificData.instance?.mOnlineFriendListData.result.friend_details ?? [];
        OnlineFriendListPanelManagement.instance?.OnlineFriendList_Generic_Text.GameObject.SetActive(friends.Count == 0);
        if (friends.Count == 0) return;
        foreach (var friend in friends) FriendRows.Add<EachOnlineFriendEvent>(RowTemplate, ScrollContent).Assign(friend.details);
        scrollView.VerticalNormalizedPosition = 0f;
    }
}
