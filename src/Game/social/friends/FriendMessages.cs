using Casino.Core.Popups;

namespace Casino.Social.Friends;

/// <summary>The answers to a friend request by Player-ID, shown in the message popup over the screen that sent it.</summary>
public static class FriendMessages
{
    public const int MessagePopUp = GenericContentPanelScript.PopUpIndex;
    public const int ClubPopUp = 12;
    public const int LeaderboardPopUp = 37;

    /// <summary>The server's "request_sent" messages and what the player reads; any other message shows nothing.</summary>
    public static readonly IReadOnlyDictionary<string, string> SentTexts = new Dictionary<string, string>
    {
        ["Friend request sent"] = "Invitation Successfully Sent",
        ["Invitation already sent"] = "Invitation Already Sent",
        ["You are already friends"] = "You Are Already Friends",
    };

    /// <summary>The refusals of "customFriendInvite", in the order they are looked for.</summary>
    public static readonly IReadOnlyList<(string Part, string Shown)> RefusalTexts =
    [
        ("Friend not found!", "Please Enter Valid Player Id!"),
        ("You have reached maximun limit of friends", "You Have Reached Maximun Limit Of Friends."),
    ];

    /// <summary>True while a screen that sends requests by Player-ID is open: connect, the club screen or the leaderboard.</summary>
    public static bool RequestScreenOpen =>
        CommonPopUpsManager.instance is { } popUps && new[] { ConnectPanelManagement.PopUpIndex, ClubPopUp, LeaderboardPopUp }
            .Any(i => popUps.PopUpUILists.ElementAtOrDefault(i) is { ActiveSelf: true });

    public static void Show(string text)
    {
        if (CommonPopUpsManager.instance is not { } popUps) return;
        popUps.content_str = text;
        popUps.OpenCommonPopUp(MessagePopUp, true);
    }
}
