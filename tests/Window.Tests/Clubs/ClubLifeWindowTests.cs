using Casino.Clubs;
using Casino.Core.State;
using Platform.Logging;
using Platform.Objects;
using Platform.UI.Widgets;
using StandIn.Clubs;
using StandIn.Players;

namespace Window.Tests.Clubs;

/// <summary>
/// Club life in a real window with the embedded stand-in, played through X input: the wall with
/// its prize cards and members' posts, a prize collected, a post typed in, the club chat with
/// another member's bubbles and an own line typed in, and the donation with its info popup.
/// </summary>
public sealed class ClubLifeWindowTests() : AppWindowWalk("window-club-life-", logTail: 60)
{
    [WindowFact]
    public void A_member_collects_a_prize_posts_on_the_wall_chats_and_donates()
    {
        var shots = new[] { "club-wall", "club-wall-posted", "club-chat", "club-donate", "club-donation-info" }.Select(Screenshots.PathFor).ToArray();
        string player = "";
        var folder = StandInFolder;
        Play(async script =>
        {
            await script.WaitUntil(InLobbyOnServer, "the lobby", Patience);
            await SkipFirstDailyBonus(script);
            player = await script.OnMain(() => AppSpecficData.instance!.userLoginData.data._id);
            Seed(folder, player);

            await Click(script, () => Named("ClubButton"), rest: 250);
            // Open is tested first, so Screen, which takes the instance as not null, is read only
            // once the popup is up.
            await script.WaitUntil(() => Open(ClubNavigationManagement.PopUpIndex) && Screen.JoinedClubGrup.ActiveInHierarchy && Screen.OwnRoomId.Length > 0,
                "the joined view", Patience);
            await Task.Delay(800);
            await Click(script, () => Named("Tab_WALL"), rest: 250);
            await script.WaitUntil(() => Screen.Wall is { IsActiveAndEnabled: true, Filled: true }, "the wall", Patience);
            await Task.Delay(900);
            await Shot(script, shots[0]);

            await Tap(script, await script.OnMain(() => Screen.ClubMessageInput.GameObject));
            // Typed keys go to the field that has the focus, so the text must not be sent before
            // this one has it.
            await script.WaitUntil(() => Screen.ClubMessageInput.IsFocused, "the field focused", TimeSpan.FromSeconds(5));
            script.Window.Type("Great spins tonight, team!");
            script.Window.Key("Return");
            // Four posts: the three from Seed and the one just typed. Filled comes first, so rows
            // are not counted on a wall that is still filling.
            await script.WaitUntil(() => Screen.Wall.Filled && Screen.Wall.Rows().OfType<ClubWallChatObj>().Count() == 4, "the post on the wall", Patience);
            await Task.Delay(900);
            await Shot(script, shots[1]);
            // Single fits because Seed shares one jackpot; a second such card would throw here.
            await Tap(script, await script.OnMain(() => Screen.Wall.Rows().OfType<ClubWallJackpotRewardsSc>().Single().CollectButton!.GameObject));
            await Settle(script, () => Screen.Wall.Filled && !Screen.Wall.Rows().OfType<ClubWallJackpotRewardsSc>().Any());

            await Click(script, () => Named("ClubMessageBtn"), rest: 250);
            // Six is the number of chat lines Seed adds, so the wait ends when the whole history
            // is drawn.
            await script.WaitUntil(() => Open(ClubChatPanelScript.PopUpIndex) && ClubChatHolderScrolling.instance?.Bubbles().Count() == 6, "the club chat", Patience);
            await Task.Delay(600);
            await Click(script, () => ClubChatPanelScript.instance!.MessageInput.GameObject, rest: 250);
            await Task.Delay(300);
            script.Window.Type("On my way to the Sevens!");
            script.Window.Key("Return");
            // Seed's lines come from w-1 and w-2, so an own bubble in last place can only be the
            // typed line.
            await script.WaitUntil(() => ClubChatHolderScrolling.instance!.Bubbles().LastOrDefault() is ClubOwnChatObj, "the own line back", Patience);
            await Task.Delay(900);
            await Shot(script, shots[2]);
            await Click(script, () => ClubChatPanelScript.instance!.MainPopUp.GameObject.FindChild("CloseBtn")!, rest: 250);
            await script.WaitUntil(() => !Open(ClubChatPanelScript.PopUpIndex), "the chat closed", Patience);

            await Click(script, () => Named("ClubDonateBtn"), rest: 250);
            await script.WaitUntil(() => Open(ClubDonationSc.PopUpIndex), "the donation popup", Patience);
            await Task.Delay(900);
            await Shot(script, shots[3]);
            await Click(script, () => Named("DonateBtn"), rest: 250);
            await script.WaitUntil(() => !Open(ClubDonationSc.PopUpIndex) && AppSpecficData.instance!.club_Details.data.clubDonation == 1, "the donation booked", Patience);
            await Task.Delay(900);
            // More than one child of JoinedTotals bears the name InfoBtn; this step needs
            // FindChild to return the one that opens the donation info.
            await Click(script, () => Screen.HeaderInfo.JoinedTotals.FindChild("InfoBtn")!, rest: 250);
            await script.WaitUntil(() => Open(ClubDonationPanelScript.PopUpIndex), "the donation info", Patience);
            await Task.Delay(900);
            await Shot(script, shots[4]);
        });

        // Opened anew after Play has returned, so the checks read what reached the data folder,
        // not the client's view of it. The folder lasts until Dispose.
        var clubs = ClubStore.Open(folder, new Log());
        var club = clubs.MembershipOf(player)!.ClubId;
        // Both values are zero because the tap on the collect button left nothing of Seed's
        // jackpot share waiting.
        Assert.Equal((0L, 0), clubs.WaitingJackpot(club, player));
        Assert.Contains(clubs.WallMessages(club, 10), m => m.Player == player && m.Message == "Great spins tonight, team!");
        // Nobody donates in Seed, so the club's total is the player's single donation,
        // DonationOf(1).
        Assert.Equal(ClubLifeRules.DonationOf(1), clubs.ClubOf(club)!.TotalDonation);
        Assert.All(shots, Screenshots.AssertNotBlank);
    }

    /// <summary>A club of two other players that the player is in: last season's prize, a jackpot share, an event prize, posts and chat lines.</summary>
    private static void Seed(string folder, string player)
    {
        var players = PlayerStore.Open(folder);
        var clubs = ClubStore.Open(folder, new Log());
        // Lola, for example, gets Id w-1, PlayerId W-w-1 and SessionId s-w-1. Both players are
        // stored before the club is created and joined in their names.
        foreach (var (id, name) in new[] { ("w-1", "Lola"), ("w-2", "Marco") })
            players.Add(new Player { Id = id, PlayerId = "W-" + id, SessionId = "s-" + id, Name = name, AvailableChips = 5_000_000 });
        var club = clubs.Create("w-1", new ClubSettings("Lucky Sevens", "Spin with us", "Club4", "guard-7", "open"), () => true).Id;
        clubs.AskToJoin("w-2", club);
        clubs.AskToJoin(player, club);
        // The season end, the jackpot share and the event prize come after the joins, so that the
        // player is already a member when they are given out.
        clubs.EndSeasonNow(DateTime.UtcNow);
        clubs.ShareJackpot("w-2", 12_500);
        clubs.GrantPrize(club, player, ClubStore.EventPrize, 250_000, "ev-w", "Fruit Frenzy Sprint");
        foreach (var (who, text) in new[] { ("w-1", "Welcome to the Sevens! Donate daily for level 2."), ("w-2", "Hit a jackpot on Harvest, shares are on the wall"), ("w-1", "Event starts tonight") })
            clubs.PostOnWall(club, who, text);
        var room = clubs.RoomOf(club);
        // None of these lines may come from the player: an own bubble in last place would end the
        // wait for the typed line too early.
        foreach (var (who, text) in new[] { ("w-1", "Evening all!"), ("w-2", "Who is up for the fruit event?"), ("w-1", "Me, bet high"), ("w-2", "Just got 3 free spins"), ("w-1", "Nice one Marco"), ("w-2", "See you at the table") })
            clubs.AddChatLine(club, room, who, text);
    }

    private static ClubNavigationManagement Screen => ClubNavigationManagement.Instance!;

    /// <summary>
    /// Several buttons may share a name, so only one that is active in the hierarchy is taken;
    /// First throws when there is none.
    /// </summary>
    private GameObject Named(string name) => App.Engine.FindObjectsOfType<Button>().First(b => b.GameObject.Name == name && b.GameObject.ActiveInHierarchy).GameObject;
}
