/*
 * Builds the rows of the club wall and handles their collect buttons. The static builder makes
 * each prize card through Card, which wires the button to CollectChipsReward; that method switches
 * the button off and hands over to the card's own Collect. Season and jackpot prizes are requested
 * through ApiCalling, event prizes through SocketHandler. Message rows share the base type, so the
 * wall can list them with the cards, but they have no button. The builders do not check whether a
 * prize is due: the caller decides that.
 */
using System.Globalization;
using System.Numerics;
using Casino.Clubs.Records;
using Casino.Core;
using Casino.Core.Popups;
using Casino.Core.State;
using Platform.Objects;
using Platform.UI;
using Platform.UI.Widgets;
using VLM.SocketIO;

namespace Casino.Clubs;

/// <summary>A row of the wall. A prize card's collect button goes off at its first tap, so a double tap asks once.</summary>
public abstract class ClubWallRow : Behaviour
{
    /// <summary>
    /// Null on message rows. Card sets it on prize cards, and the guard against a second tap
    /// depends on it.
    /// </summary>
    public Button? CollectButton;

    /// <summary>The card's collect button: asks once, then stays off until the wall is rebuilt.</summary>
    public void CollectChipsReward()
    {
        if (CollectButton is { Interactable: false }) return;
        // Switched off before Collect sends the request, so a second tap finds the button already
        // off.
        if (CollectButton is not null) CollectButton.Interactable = false;
        CommonPopUpsManager.PlayButtonTap();
        Collect();
    }

    /// <summary>
    /// Does nothing here, so a row without a prize needs no override.
    /// </summary>
    protected virtual void Collect()
    {
    }
}

/// <summary>The season prize card.</summary>
public sealed class ClubWallSeasonElement : ClubWallRow
{
    public Text ChipsToBeCollected = null!, ClubSeasonName = null!, ClubRankText = null!;
    /// <summary>
    /// The plain number behind the formatted text; the request sends this, so nothing has to be
    /// parsed back from the label.
    /// </summary>
    public long PrizeAmount;

    protected override void Collect() => Net.Rest.ApiCalling.instance?.FunctionToCallClubSeasonWeeklyPrizeCollect(PrizeAmount);
}

/// <summary>The club jackpot card: the player's share of members' jackpots.</summary>
public sealed class ClubWallJackpotRewardsSc : ClubWallRow
{
    public Text ChipsToBeCollected = null!, ClubRewardName = null!;
    public long PrizeAmount;

    protected override void Collect() => Net.Rest.ApiCalling.instance?.FunctionToCollectClubJackpotReward(PrizeAmount);
}

/// <summary>A club-event prize card, collected over the real-time link.</summary>
public sealed class ClubWallElement : ClubWallRow
{
    public Text ChipsToBeCollected = null!, ClubEventName = null!, ClubEventDescription = null!;
    /// <summary>
    /// Holds the whole reward because the request needs both its event id and its amount.
    /// </summary>
    public EventReward mEventReward = new();

    /// <summary>
    /// The amount is sent as invariant text, independent of the player's culture. Without login
    /// data the user id goes out empty.
    /// </summary>
    protected override void Collect() =>
        SocketHandler.Instance?.CollectEventReward(AppSpecficData.instance?.userLoginData.data._id ?? "", mEventReward.event_id,
            mEventReward.user_prize.ToString(CultureInfo.InvariantCulture), "win");
}

/// <summary>A posted message; a blocked sender's row keeps the template's texts.</summary>
public sealed class ClubWallChatObj : ClubWallRow
{
    public const string HiddenName = "";
    public const string HiddenMessage = "Message hidden";

    public Text Player_name = null!, Player_Message = null!;
}

/// <summary>The wall's row templates, built by code under the list's content.</summary>
internal static class ClubWallRows
{
    public const float Width = 1040;
    private const float CardHeight = 150;
    /// <summary>
    /// An estimate for sizing message rows; the text itself is not measured.
    /// </summary>
    private const int CharactersPerLine = 58;

    /// <summary>
    /// The shared title and amount texts come back from Card empty and are filled here, then kept
    /// under this card's own field names. The rank line is added separately, below the title.
    /// </summary>
    public static ClubWallSeasonElement Season(GameObject content, long amount, int rank)
    {
        var card = Card<ClubWallSeasonElement>(content, "ClubWallSeasonElement", "Sprites/club_prize_season", out var title, out var chips);
        (card.ClubSeasonName, card.ChipsToBeCollected, card.PrizeAmount) = (title, chips, amount);
        title.Value = ClubWallDataPopulator.SeasonTitle;
        chips.Value = MoneyFormat.Full(amount);
        card.ClubRankText = ClubUi.Text(card.GameObject, "ClubRankText", "Your club ranked " + rank + " in last season", 24,
            new Vector2(520, 34), new Vector2(-110, -36), TextAnchor.MiddleLeft, ClubUi.Muted);
        return card;
    }

    public static ClubWallJackpotRewardsSc Jackpot(GameObject content, long amount)
    {
        var card = Card<ClubWallJackpotRewardsSc>(content, "ClubWallJackpotRewardsSc", "Sprites/club_prize_jackpot", out var title, out var chips);
        (card.ClubRewardName, card.ChipsToBeCollected, card.PrizeAmount) = (title, chips, amount);
        title.Value = ClubWallDataPopulator.JackpotTitle;
        chips.Value = MoneyFormat.Full(amount);
        ClubUi.Text(card.GameObject, "Caption", "Shared by your club's jackpot winners", 24, new Vector2(520, 34), new Vector2(-110, -36), TextAnchor.MiddleLeft, ClubUi.Muted);
        return card;
    }

    public static ClubWallElement Event(GameObject content, EventReward reward)
    {
        var card = Card<ClubWallElement>(content, "ClubWallElement", "Sprites/club_prize_event", out var title, out var chips);
        (card.ClubEventName, card.ChipsToBeCollected, card.mEventReward) = (title, chips, reward);
        title.Value = reward.event_name;
        chips.Value = MoneyFormat.Full(reward.user_prize);
        // A fixed line, not taken from the reward; the event's own name is in the title.
        card.ClubEventDescription = ClubUi.Text(card.GameObject, "ClubEventDescription", "Club event prize", 24, new Vector2(520, 34), new Vector2(-110, -36),
            TextAnchor.MiddleLeft, ClubUi.Muted);
        return card;
    }

    /// <summary>A message row, as tall as its text; a blocked sender's row keeps the template's texts.</summary>
    public static ClubWallChatObj Message(GameObject content, ClubWallMessageData message, bool blocked)
    {
        // Division rounded up, then held between 1 and 8: 58 characters give 115 / 58 = 1 line, 59
        // give 2, an empty message gives 0 and is raised to 1, and 500 give 9 and are cut to 8.
        // Line breaks inside the message are not counted.
        var lines = Math.Clamp((message.message.Length + CharactersPerLine - 1) / CharactersPerLine, 1, 8);
        // Runs from 104 for one line to 342 for eight. The result is even, so the integer halving
        // below loses nothing.
        var height = 70 + lines * 34;
        var back = ClubUi.Image(content, "ClubWallChatObj", "Sprites/club_wall_message", new Vector2(Width, height), Vector2.Zero);
        var row = back.GameObject.AddComponent<ClubWallChatObj>();
        row.Player_name = ClubUi.Text(back.GameObject, "Player_name", ClubWallChatObj.HiddenName, 28, new Vector2(Width - 60, 34),
            new Vector2(0, height / 2 - 28), TextAnchor.MiddleLeft, ClubUi.GoldText);
        // The box follows the row's height so that it stays 6 below the name and 15 above the
        // lower edge. In a row of 104 the name ends at 7 and this box reaches from 1 down to -37.
        row.Player_Message = ClubUi.Text(back.GameObject, "Player_Message", ClubWallChatObj.HiddenMessage, 28, new Vector2(Width - 60, height - 66),
            new Vector2(0, -18), TextAnchor.UpperLeft);
        // Returns before the sender's name and text are written, so the row's texts hold just the
        // placeholders. The height still follows the length of the hidden message.
        if (blocked)
        {
            row.Player_Message.Color = ClubUi.Muted;
            return row;
        }
        row.Player_name.Value = message.user_id.name;
        row.Player_Message.Value = message.message;
        return row;
    }

    /// <summary>
    /// Common frame of the prize cards. Title and amount are handed back empty, and the caller must
    /// fill them.
    /// </summary>
    private static T Card<T>(GameObject content, string name, string icon, out Text title, out Text chips) where T : ClubWallRow, new()
    {
        var back = ClubUi.Image(content, name, "Sprites/club_wall_card", new Vector2(Width, CardHeight), Vector2.Zero);
        var card = back.GameObject.AddComponent<T>();
        ClubUi.Image(back.GameObject, "Icon", icon, new Vector2(118, 118), new Vector2(-445, 0)).RaycastTarget = false;
        title = ClubUi.Text(back.GameObject, "Title", "", 32, new Vector2(520, 44), new Vector2(-110, 34), TextAnchor.MiddleLeft, ClubUi.GoldText);
        chips = ClubUi.Text(back.GameObject, "ChipsToBeCollected", "", 40, new Vector2(260, 56), new Vector2(190, 0), TextAnchor.MiddleRight, ClubUi.Cream);
        // Bound to the base method, which reaches the right request through the overridden Collect
        // of T.
        card.CollectButton = ClubUi.Button(back.GameObject, "CollectBtn", "COLLECT", ClubUi.Green, new Vector2(170, 84), new Vector2(430, 0), card.CollectChipsReward, 30);
        return card;
    }
}
