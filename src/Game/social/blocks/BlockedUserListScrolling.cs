/*
 * Fills the blocked players popup from the block list held in AppSpecficData, rebuilding the rows
 * from RowTemplate on each call and dropping them when disabled.
 */
using Casino.Core.State;
using Casino.Social.Friends;
using Platform.Objects;
using Platform.UI.Widgets;

namespace Casino.Social.Blocks;

/// <summary>The list of popup 55: one row per <c>your_blocked</c> entry in the server's order; no rows while hidden.</summary>
public sealed class BlockedUserListScrolling : Behaviour
{
    public static BlockedUserListScrolling? instance;

    public ScrollRect scrollView = null!;
    public GameObject ScrollContent = null!;
    public GameObject RowTemplate = null!;

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    protected override void OnDisable() => FriendRows.Clear(ScrollContent);

    /// <summary>
    /// Clears first, so repeated calls don't double the rows. A missing AppSpecficData counts as an
    /// empty list, which shows the panel's empty text and stops before the scroll position is
    /// touched.
    /// </summary>
    public void PopulateBlockedList()
    {
        FriendRows.Clear(ScrollContent);
        var blocked = AppSpecficData.instance?.mBlockedPlayerList.your_blocked ?? [];
        BlockedPanelManagement.instance?.BlockedSectionGeneric_Text.GameObject.SetActive(blocked.Count == 0);
        if (blocked.Count == 0) return;
        foreach (var player in blocked) FriendRows.Add<EachBlockedPlayerBtnclick>(RowTemplate, ScrollContent).Assign(player);
        scrollView.VerticalNormalizedPosition = 0f;
    }
}
