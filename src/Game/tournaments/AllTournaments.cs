/*
 * Fills the tournament list panel from the tournaments held in AppSpecficData. Enabling the panel
 * starts a coroutine that empties the content, adds one TournamentElement per frame and then sets
 * the scroll position; disabling it destroys the rows, so each opening starts from the store as it
 * is then. Build makes the page, the viewport and the growing content object, and wires the fields
 * the coroutine relies on.
 */
using System.Collections;
using System.Numerics;
using Casino.Core.Popups;
using Casino.Core.State;
using Casino.Lobby;
using Casino.Net.Rest;
using Platform.Drawing;
using Platform.Objects;
using Platform.Timing;
using Platform.UI;
using Platform.UI.Layout;
using Platform.UI.Widgets;

namespace Casino.Tournaments;

/// <summary>Panel 0: one row per tournament of the upcoming reply, in its order, built one per frame; the reward button.</summary>
public sealed class AllTournaments : Behaviour
{
    public static AllTournaments? instance;

    public ScrollRect scrollView = null!;
    public GameObject ScrollContent = null!;

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    protected override void OnEnable() => StartCoroutine(FillList());

    protected override void OnDisable() => ClearRows();

    private IEnumerator FillList()
    {
        ClearRows();
        var listed = AppSpecficData.instance?.mTournaments.data ?? [];
        for (var i = 0; i < listed.Count; i++)
        {
            // The row receives only its index and reads the store itself, so i must mean the same
            // position there as it does in this list.
            TournamentElement.Create(ScrollContent, i).AssignComponetValues(i);
            yield return null;
        }
        // The scroll position is a fraction of the content's height, which grows with each row, so
        // it is set only after the last row and this pause.
        yield return new WaitForSeconds(0.2f);
        scrollView.VerticalNormalizedPosition = 1;
    }

    private void ClearRows()
    {
        // ToList takes a copy, so destroying rows cannot disturb the collection being walked.
        foreach (var row in ScrollContent.Children.ToList()) Engine.Destroy(row);
    }

    public void BackBtnEvent() => TournamentsManagement.CloseAll();

    public void RewardBtnEvent()
    {
        CommonPopUpsManager.PlayButtonTap();
        ApiCalling.instance?.FunctionToGetCurrentTournamentRewardStatus();
    }

    internal static GameObject Build(GameObject body)
    {
        var page = TournamentsManagement.Page(body, nameof(AllTournaments));
        var list = page.AddComponent<AllTournaments>();
        LobbyUi.Text(page, "Title", "TOURNAMENTS", 56, TournamentsManagement.Top, new Vector2(0, -22), new Vector2(900, 80)).Color = TournamentArt.Gold;
        var view = LobbyUi.Image(page, "ScrollView", "Sprites/shop_viewport", TournamentsManagement.Center, new Vector2(0, -40), new Vector2(1500, 660));
        view.GameObject.AddComponent<RectMask>();
        var content = view.GameObject.AddUiChild("ScrollContent");
        // Anchored along the viewport's top edge with a top pivot and no extra size, the content
        // is as wide as the viewport and grows downwards.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 14;
        layout.Padding = new Thickness(0, 14, 0, 14);
        layout.ChildAlignment = TextAnchor.UpperCenter;
        // Rows keep the size they were created with, 1440 by 150. Four rows with three gaps of 14
        // take 642 before padding; five take 806, more than the 660 of the viewport, and so need
        // scrolling.
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        list.scrollView = view.GameObject.AddComponent<ScrollRect>();
        list.scrollView.Content = content;
        list.scrollView.Viewport = view.RectTransform;
        list.scrollView.Horizontal = false;
        list.ScrollContent = content.GameObject;
        LobbyUi.LabelButton(page, "RewardBtn", "MY REWARDS", TournamentArt.GoldButton, new Vector2(0.5f, 0), new Vector2(0, 22), new Vector2(340, 96), list.RewardBtnEvent);
        TournamentsManagement.CloseButton(page, list.BackBtnEvent);
        return page;
    }
}
