using System.Diagnostics;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Login.Records;
using Casino.Net.Realtime;
using Casino.Slot;
using Platform.Headless;
using Platform.Logging;
using Platform.Storage;

namespace Casino.Tests;

// The steps a player takes, through the screens' own buttons: signed in, into the lobby, into a
// slot room, a spin. Answers from the network arrive on other threads, so these steps run frames
// with a short real-time pause between them.
internal sealed partial class GameHost
{
    public const string LobbyThemeList = "LobbyScreen/SlotThemesScroll";
    public const string LobbyThemes = LobbyThemeList + "/Content";
    public const string LowLimitTable = "CommonPopUpsManager/GameBetOptionPanelScript/MainPopUp/LowRoller_Btn";
    public const string SpinButton = "SlotHud/DefaultView/Bottom/SpinButton";

    private static readonly TimeSpan ArrivalBudget = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Signs <paramref name="player"/> in the way a returning player is: the saved login in
    /// <paramref name="dataFolder"/>, which the start decision takes, and the first run done (so the
    /// lobby does not open the first visit's daily bonus). Call it before <see cref="Start"/>.
    /// </summary>
    public static void SaveLogin(string dataFolder, UserLoginDetails player)
    {
        var folder = new DataFolder(dataFolder);
        new UserLoginFile(folder, new Log()).Write(new UserLoginData { data = player });
        var prefs = new Preferences(folder, new Log());
        prefs.SetInt(PlayerPrefsNameclass.FirstTimeInstall, 1);
        prefs.Save();
    }

    /// <summary>Steps until the lobby shows for a player the game server has registered.</summary>
    public GameHost WaitForLobby()
    {
        StepUntilArrived("the lobby of a registered player", () =>
            Host.Engine.Scenes.ActiveScene.BuildIndex == GameSceneRegistry.Lobby && SocketSpecificData.instance is { IsPlayerAddedToServer: true }
            && Host.TryFind(LobbyThemes) is { } tiles && tiles.Children.Any(t => t.IsAlive && Host.IsShown($"{LobbyThemes}/{t.Name}")) && !Covered());
        return this;
    }

    /// <summary>From the lobby: the theme's tile, then the LOW LIMIT table; steps until the joined room shows.</summary>
    public GameHost EnterRoom(string theme)
    {
        var tile = $"{LobbyThemes}/{theme}";
        // Tiles past the screen's edge come into view as a player drags the list.
        for (var drags = 0; drags < 8 && !Host.CanPress(tile); drags++)
        {
            Host.Drag(LobbyThemeList, new System.Numerics.Vector2(-250, 0), frames: 25);
            Host.StepSeconds(1);
        }
        Host.Click(tile);
        // A theme not on the device yet downloads first; the next tap opens the tables.
        var item = Host.Find(tile).GetComponent<Casino.Lobby.IndividualThemeItem>()!;
        StepUntilArrived("the table choice or the theme downloaded", () => Host.IsShown(LowLimitTable)
            || (!item.DownloadImage.ActiveSelf && !item.SlotLoadingBaseImage.ActiveInHierarchy && item.ThemeButton.Interactable));
        if (!Host.IsShown(LowLimitTable)) Host.Click(tile);
        StepUntilArrived("the table choice", () => Host.IsShown(LowLimitTable) && Host.IsInteractable(LowLimitTable));
        Host.Step(30);
        Host.Click(LowLimitTable);
        StepUntilArrived("the joined room, uncovered", () =>
            SocketSpecificData.instance is { IsPlayerInASlot: true } && SlotManager.instance is not null && Host.IsShown(SpinButton) && !Covered());
        return this;
    }

    /// <summary>A click on the slot HUD's spin button.</summary>
    public void ClickSpin() => Host.Click(SpinButton);

    /// <summary>Steps frames, pausing briefly between them, until <paramref name="done"/> holds; fails with the log's tail after 20 s.</summary>
    public void StepUntilArrived(string what, Func<bool> done)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed > ArrivalBudget)
                throw new HeadlessFailure($"Waited {ArrivalBudget.TotalSeconds} s for {what}. Game log:\n" +
                    string.Join("\n", Host.Logs.Lines.TakeLast(60).Select(l => l.Text)));
            Host.Step();
            Thread.Sleep(2);
        }
    }

    private static bool Covered() => LoadScene.instance is not { } scenes || scenes.TransitionImage.GameObject.ActiveSelf;
}
