/*
 * Fills the request popup from the last request list kept in SocketSpecificData, one clone of
 * RowTemplate per entry, after removing the earlier rows so that a repeated call does not double
 * them.
 */
using Casino.Net.Realtime;
using Platform.Objects;
using Platform.UI.Widgets;

namespace Casino.Social.Friends;

/// <summary>The request list of popup 24: one row per open request in the server's order; no rows while hidden.</summary>
public sealed class FriendRequestListScrolling : Behaviour
{
    public static FriendRequestListScrolling? instance;

    public ScrollRect scrollView = null!;
    public GameObject ScrollContent = null!;
    public GameObject RowTemplate = null!;

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    protected override void OnDisable() => FriendRows.Clear(ScrollContent);

    public void PopulateGetFriendRequestList()
    {
        FriendRows.Clear(ScrollContent);
        var requests = SocketSpecificData.instance?.mRequestedFriendList.result.friend_details ?? [];
        // Set in both directions, so a text shown for an empty list goes away when a later call
        // finds requests; absent socket data counts as empty.
        RequestPanelManagement.instance?.RequestSectionGeneric_Text.GameObject.SetActive(requests.Count == 0);
        foreach (var request in requests) FriendRows.Add<EachRequestItemEvent>(RowTemplate, ScrollContent).Assign(request);
    }
}
