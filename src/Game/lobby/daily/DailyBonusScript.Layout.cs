/*
 * Creates the daily bonus popup's objects in code and hands them to the component's public fields.
 * Build runs through the pieces once; each helper makes one of them, returns the object that is
 * later switched on and off, and passes out the texts that are filled in later. The coroutine
 * OnInit and the skip handler SpeedBoostBtnClick then do nothing but write those texts and toggle
 * those objects. OnInit uses the fields from its first statement, so they must be assigned before
 * it runs.
 */
using System.Numerics;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Platform.Drawing;
using Platform.Objects;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Lobby;

// The popup's full-screen layout: title, the step pictures in the middle (friends, the day, likes,
// then the wheel), the reward banner on the right, the three reward plates below, and SKIP.
public sealed partial class DailyBonusScript
{
    private static readonly Color Gold = new(1f, 0.86f, 0.35f);
    private static readonly Color Pink = new(1f, 0.45f, 0.7f);

    internal static DailyBonusScript Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var root = builder.PlainPanel(entry).GameObject;
        var dim = SceneUi.AddImage(root, "BGImage", "Sprites/dim");
        dim.Color = Color.White.WithAlpha(0.95f);
        // The component sits on the panel root, the parent of every piece below, and its fields
        // are null or empty until the following lines fill them.
        var popup = root.AddComponent<DailyBonusScript>();
        var title = SceneUi.AddText(root, "Title", "DAILY BONUS", 84, new Vector2(1000, 110), new Vector2(0, 470));
        title.Color = Gold;
        title.Outline = new TextOutline(new Color(0.45f, 0.1f, 0.25f), 4f);
        // Array order is showing order: OnInit switches each picture on for half a second and off
        // again before the next, so they appear from left to right.
        popup.Profile_Objs = [Profile(root, 0, -220), Profile(root, 1, 0), Profile(root, 2, 220)];
        // The day figure goes straight into TotalDay_Text, which SetDayCount writes just before
        // the plaque is shown.
        popup.DayRewardAnimObj = Step(root, "DayRewardAnimObj", "LOGIN STREAK", "DAY", out popup.TotalDay_Text, Gold);
        popup.LikeAnimObj = Step(root, "LikeAnimObj", "LIKES RECEIVED", "LIKES", out _, Pink);
        // Load falls back to the built-in amounts when the file fails its checks, so the popup can
        // be built without a usable content file.
        popup.Wheel = FortuneWheelManager.Build(root, DailyBonusContent.Load(root.Engine));
        // This is the wheel's own root, so one SetActive shows or hides the whole wheel. It is not
        // switched off here; HideAll does that at the start of OnInit.
        popup.Wheel_Obj = popup.Wheel.GameObject;
        popup.TotalFreeChipObj = Banner(root, out popup.TotalFreeChipGot_Text);
        // The field receives the inner item and not the plate, so HideAll and the steps never
        // touch the "+1 FRIEND" label. Plates are 460 wide and 520 apart, which leaves gaps of 60.
        popup.BottomFriendObj = RewardPlate(root, "Friends", -520, out popup.FriendsReward_Text, out popup.TotalFriendsRewards_Text, null);
        // RewardPlate calls this lambda before it returns, with the item that holds the total. The
        // badge therefore appears together with the day total, and its text is assigned by the
        // time OnInit needs it.
        popup.BottomDayObj = RewardPlate(root, "Days", 0, out popup.DayReward_Text, out popup.TotalDayReward_Text, plate =>
            popup.BottomTotalDayCount_Text = DayBadge(plate));
        popup.BottomLikeObj = RewardPlate(root, "Likes", 520, out popup.LikeReward_Text, out popup.TotalLikesRewards_Text, null);
        popup.Speed_Boost_Btn = SceneUi.AddButton(root, "Speed_Boost_Btn", "SKIP", "Sprites/button_gold", new Vector2(800, -460));
        popup.Speed_Boost_Btn.RectTransform.SizeDelta = new Vector2(220, 90);
        // The listener is added here and not in OnEnable, so enabling the popup again does not
        // stack a second one. OnInit makes the button interactable again for each opening.
        popup.Speed_Boost_Btn.OnClick.AddListener(popup.SpeedBoostBtnClick);
        return popup;
    }

    /// <summary>A friend's picture, shown in turn during the friend step.</summary>
    private static GameObject Profile(GameObject root, int number, float x)
    {
        // The gold ring is a full disc with a smaller dark one on it: (190 - 172) / 2 leaves a
        // border 9 wide. Everything else is a child of the ring, so toggling the ring toggles the
        // whole picture.
        var ring = SceneUi.AddImage(root, $"Profile{number}", "Sprites/circle", new Vector2(190, 190));
        ring.Color = Gold;
        ring.RectTransform.AnchoredPosition = new Vector2(x, 80);
        var inner = SceneUi.AddImage(ring.GameObject, "Back", "Sprites/circle", new Vector2(172, 172));
        inner.Color = new Color(0.3f, 0.1f, 0.4f);
        SceneUi.AddImage(ring.GameObject, "Avatar", "Sprites/icon_profile", new Vector2(110, 110));
        SceneUi.AddText(ring.GameObject, "Caption", "FRIEND", 30, new Vector2(200, 40), new Vector2(0, -125));
        ring.GameObject.SetActive(false);
        return ring.GameObject;
    }

    /// <summary>A big plaque in the middle: a caption, a word and a large figure.</summary>
    private static GameObject Step(GameObject root, string name, string caption, string word, out Text figure, Color tint)
    {
        // The glow is the plaque's outermost object and carries its name; plate and texts hang
        // below it, so the returned object switches all of them.
        var glow = SceneUi.AddImage(root, name, "Sprites/glow", new Vector2(720, 720));
        glow.Color = tint.WithAlpha(0.5f);
        glow.RectTransform.AnchoredPosition = new Vector2(0, 60);
        var plate = SceneUi.AddImage(glow.GameObject, "Plate", "Sprites/panel", new Vector2(460, 400));
        SceneUi.AddText(plate.GameObject, "Caption", caption, 36, new Vector2(420, 50), new Vector2(0, 140));
        SceneUi.AddText(plate.GameObject, "Word", word, 64, new Vector2(420, 80), new Vector2(0, 60)).Color = tint;
        figure = SceneUi.AddText(plate.GameObject, "Figure", "", 130, new Vector2(420, 150), new Vector2(0, -70));
        figure.Color = Color.White;
        glow.GameObject.SetActive(false);
        return glow.GameObject;
    }

    /// <summary>The reward banner on the right: "YOU GOT" and the amount.</summary>
    private static GameObject Banner(GameObject root, out Text amount)
    {
        // One banner serves all three reward steps: ShowBanner writes the amount and then
        // activates it, and OnInit hides it before the next step. At x 650 and 460 wide it starts
        // at 420, clear of the plaques' glow, which ends at 360.
        var plate = SceneUi.AddImage(root, "TotalFreeChipObj", "Sprites/popup", new Vector2(460, 300));
        plate.RectTransform.AnchoredPosition = new Vector2(650, 120);
        SceneUi.AddText(plate.GameObject, "Caption", "YOU GOT", 40, new Vector2(420, 70), new Vector2(0, 100));
        SceneUi.AddImage(plate.GameObject, "Coin", "Sprites/coin_0", new Vector2(90, 90)).RectTransform.AnchoredPosition = new Vector2(0, 10);
        amount = SceneUi.AddText(plate.GameObject, "TotalFreeChipGot_Text", "", 58, new Vector2(420, 80), new Vector2(0, -80));
        amount.Color = Gold;
        plate.GameObject.SetActive(false);
        return plate.GameObject;
    }

    /// <summary>The counted day on a gold badge at the left of the day total.</summary>
    private static Text DayBadge(GameObject item)
    {
        var badge = SceneUi.AddImage(item, "DayBadge", "Sprites/circle", new Vector2(70, 70));
        badge.Color = Gold;
        // The height of -22 matches the total's text in RewardPlate, so badge and total stand on
        // one line; move both together.
        badge.RectTransform.AnchoredPosition = new Vector2(-170, -22);
        SceneUi.AddText(badge.GameObject, "Caption", "DAY", 16, new Vector2(60, 20), new Vector2(0, 18)).Color = new Color(0.35f, 0.1f, 0.2f);
        var count = SceneUi.AddText(badge.GameObject, "BottomTotalDayCount_Text", "", 32, new Vector2(60, 40), new Vector2(0, -8));
        count.Color = new Color(0.35f, 0.1f, 0.2f);
        count.Outline = new TextOutline(Color.White.WithAlpha(0.4f), 1f);
        return count;
    }

    /// <summary>
    /// One of the three reward plates below: its per-unit label stays visible; the total (the
    /// returned bottom item) appears when its step is done.
    /// </summary>
    private static GameObject RewardPlate(GameObject root, string name, float x, out Text label, out Text total, Action<GameObject>? extra)
    {
        var plate = SceneUi.AddImage(root, name + "Plate", "Sprites/panel", new Vector2(460, 150));
        plate.RectTransform.AnchoredPosition = new Vector2(x, -410);
        // The label is a child of the plate itself, outside the item that gets hidden, which is
        // what keeps it visible.
        label = SceneUi.AddText(plate.GameObject, name + "Reward_Text", "", 32, new Vector2(420, 44), new Vector2(0, 38));
        var item = plate.GameObject.AddUiChild("Bottom" + name).GameObject;
        // Stretched over the plate, the item has the same centre, so offsets inside it read like
        // offsets on the plate.
        item.GetComponent<RectTransform>()!.StretchToParent();
        total = SceneUi.AddText(item, "Total" + name + "Rewards_Text", "", 48, new Vector2(420, 60), new Vector2(0, -22));
        total.Color = Gold;
        // Extra pieces go into the item, not the plate, so that they stay hidden until the step is
        // done; null means the plate has none.
        extra?.Invoke(item);
        item.SetActive(false);
        return item;
    }
}
