using Casino.Core.Popups;
using Casino.Lobby;
using Casino.Tests.Lobby;
using Platform.Logging;
using Platform.Objects;
using StandIn.Support;

namespace Casino.Tests.Lobby.Support;

/// <summary>The settings menu and the support centre as a player reaches them from the lobby of <see cref="LobbyRoad"/>, and the stand-in's support store.</summary>
internal static class SupportRoad
{
    public const string FooterSettings = "LobbyScreen/Footer/SettingsButton";
    public const string FooterDot = FooterSettings + "/RedDot_SupportObj";
    public const string Settings = "CommonPopUpsManager/SettingsPanelManager/MainPopUp/";
    public const string SettingsDot = Settings + "SupportSystemButton/RedDot_SupportObj";
    public const string Views = "CommonPopUpsManager/SupportSectionAnimation/MainPopUp/SupportSystem/";
    public const string List = Views + "TicketListPopUp/";
    public const string Rows = List + "TicketScroll/ScrollContent";
    public const string Create = Views + "CreateATicketPopUp/";
    public const string Created = Views + "TicketCreatedStatus";
    public const string Conversation = Views + "TicketMessagesStatus/";
    public const string Messages = Conversation + "MessageScroll/ScrollContent";

    public static string Me => LobbyRoad.Player.Id;

    public static SupportStore Support(this LobbyRoad road) => SupportStore.OpenIn(road.StandInFolder, new Log());

    /// <summary>A ticket of <paramref name="owner"/> with one question; its id.</summary>
    public static string Ticket(this SupportStore store, string title, string owner = "", string question = "Where are my chips?") =>
        store.Write(owner.Length > 0 ? owner : Me, "", title, question, DateTime.UtcNow)!.TicketId;

    public static void OpenSettings(this LobbyRoad road)
    {
        road.Host.Click(FooterSettings);
        road.StepUntil("the settings menu", () => LobbyRoad.PopUpShows(SettingsPanelManager.PopUpIndex));
        road.Host.StepSeconds(0.5);
    }

    /// <summary>From the lobby: settings, then support; steps until the list view shows with its rows built.</summary>
    public static void OpenSupport(this LobbyRoad road)
    {
        road.OpenSettings();
        road.Host.Click(Settings + "SupportSystemButton");
        road.StepUntil("the support centre's list", () => LobbyRoad.PopUpShows(SupportSectionAnimation.PopUpIndex) && road.Shows(List) && Idle());
        road.Host.StepSeconds(0.5);
    }

    public static IReadOnlyList<GameObject> Children(this LobbyRoad road, string path) =>
        road.Host.Find(path).Children.Where(c => c.IsAlive).ToList();

    public static bool Shows(this LobbyRoad road, string path) => road.Host.IsShown(path.TrimEnd('/'));

    /// <summary>No request is on its way and the spinner is down.</summary>
    public static bool Idle() => Casino.Net.Rest.ApiCalling.instance is { IsIdle: true } && !GameHost.SpinnerShows;

    public static void StepUntilIdle(this LobbyRoad road, string what) => road.StepUntil(what, Idle);

    public static bool PopUpShows(int index) => CommonPopUpsManager.instance!.PopUpUILists[index] is { ActiveSelf: true };
}
