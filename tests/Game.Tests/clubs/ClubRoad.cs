using Casino.Clubs;
using Casino.Core.Popups;
using Casino.Core.State;
using Casino.Lobby;
using Casino.Net.Rest;
using Casino.Tests.Lobby;
using Platform.Logging;
using Platform.Objects;
using StandIn.Clubs;
using StandIn.Players;

namespace Casino.Tests.Clubs;

/// <summary>The lobby road's player at the club screen, with other players and their clubs seeded in the stand-in's store.</summary>
internal sealed class ClubRoad : IAsyncDisposable
{
    private ClubRoad(LobbyRoad lobby) => Lobby = lobby;

    public LobbyRoad Lobby { get; }

    public static string Me => LobbyRoad.Player.Id;

    internal ClubStore Clubs => ClubStore.Open(Lobby.StandInFolder, new Log());

    public static ClubNavigationManagement Screen => ClubNavigationManagement.Instance!;

    public static AppSpecficData App => AppSpecficData.instance!;

    /// <summary>Into the lobby; <paramref name="seed"/> makes the stand-in's players and clubs first.</summary>
    public static async Task<ClubRoad> EnterAsync(Action<ClubRoad>? seed = null)
    {
        ClubRoad? road = null;
        var lobby = await LobbyRoad.EnterAsync(beforeStart: l =>
        {
            road = new ClubRoad(l);
            seed?.Invoke(road);
        });
        return road!;
    }

    public void AddPlayer(string id) =>
        PlayerStore.Open(Lobby.StandInFolder).Add(new Player { Id = id, PlayerId = "P-" + id, SessionId = "s-" + id, Name = "Name " + id, AvailableChips = 1_000_000 });

    /// <summary>A club founded by <paramref name="leader"/> with <paramref name="members"/> in it.</summary>
    public string Club(string leader, string name, string type = "open", params string[] members)
    {
        var id = Clubs.Create(leader, new ClubSettings(name, "About " + name, "Club2", "guard-7", "open"), () => true).Id;
        foreach (var member in members) Clubs.AskToJoin(member, id);
        if (type == "invite") Clubs.Edit(leader, id, new ClubSettings(name, "About " + name, "Club2", "guard-7", "invite"));
        return id;
    }

    /// <summary>The footer's club button; steps until the club screen shows its list or its members.</summary>
    public void OpenClubs()
    {
        DashboardFooter.instance!.ClubBtnClick();
        StepUntilIdle("the club screen", () => LobbyRoad.PopUpShows(ClubNavigationManagement.PopUpIndex));
    }

    /// <summary>Steps until <paramref name="done"/> holds and no request is on its way.</summary>
    public void StepUntilIdle(string what, Func<bool> done) => Lobby.StepUntil(what, () => done() && ApiCalling.instance!.IsIdle);

    public static List<T> Rows<T>(GameObject content) where T : Behaviour =>
        content.Children.Where(c => c.IsAlive).Select(c => c.GetComponent<T>()).OfType<T>().ToList();

    public static List<EachClubBtnclick> ClubRows() => Rows<EachClubBtnclick>(Screen.ClubList.ScrollContent);

    public static List<EachClubMemberBtnclick> MemberRows() => Rows<EachClubMemberBtnclick>(Screen.JoinedMembers.ScrollContent);

    public static string Message => CommonPopUpsManager.instance!.content_str;

    public string? RoleOf(string player) => Clubs.MembershipOf(player)?.Role;

    public ValueTask DisposeAsync() => Lobby.DisposeAsync();
}
