using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.Startup;
using Casino.Login;
using Platform.Headless;

namespace Casino.Tests.Login;

/// <summary>The guest's way from a first start into the tutorial, driven like a player, and the paths of what it shows.</summary>
internal static class TutorialWay
{
    public const string Accept = "CommonPopUpsManager/InitPrivacyPanelScript/MainPopUp/AcceptBtn";
    public const string WelcomeOk = "GamePopUpManager/WelcomePanelScript/MainPopUp/OkayBtn";
    public const string CompleteOk = "GamePopUpManager/TutorialCompletePanelScript/MainPopUp/OkayBtn";
    public const string Chips = "TutorialHud/TotalCoinText";
    public const string Bet = "TutorialHud/TotalBetText";
    public const string Win = "TutorialHud/WinText";
    public const string PerLineWin = "TutorialHud/PerLineWinText";
    public const string Spin = "TutorialHud/SpinButton";
    public const string BetPlus = "TutorialHud/MaxBetButton";
    public const string BetMinus = "TutorialHud/MinBetButton";
    public const string Lobby = "TutorialHud/LobbyButton";

    /// <summary>Seconds a popup's fade-in takes before its buttons can be hit.</summary>
    private const double FadeIn = 0.5;

    /// <summary>A first start without an account, up to the privacy consent after the start bar.</summary>
    public static GameHost ToConsent(int seed = 7)
    {
        var game = new GameHost(new HeadlessOptions { RandomSeed = seed }).Start();
        LoadingProgressSc.instance!.StartLoadingNextScene();
        game.Host.StepUntil("the privacy consent", () => ConsentShows, 400);
        game.Host.StepSeconds(FadeIn);
        return game;
    }

    /// <summary>ACCEPT, then the tutorial scene until its transition is gone.</summary>
    public static void AcceptIntoTutorial(HeadlessHost host)
    {
        host.Click(Accept);
        var scenes = LoadScene.instance!;
        host.StepUntil("the tutorial with its theme and without the transition",
            () => host.Engine.Scenes.ActiveScene.BuildIndex == GameSceneRegistry.Tutorial && scenes.instantiated_ThemeObj != null
                  && !scenes.TransitionImage.GameObject.ActiveSelf, 400);
    }

    /// <summary>Into the tutorial and past its welcome popup.</summary>
    public static GameHost ToFirstSpin(int seed = 7)
    {
        var game = ToConsent(seed);
        AcceptIntoTutorial(game.Host);
        game.Host.Click(WelcomeOk);
        game.Host.StepSeconds(1);
        return game;
    }

    /// <summary>Into the tutorial and through its first spin's result, after which the bet buttons take presses.</summary>
    public static GameHost PastFirstSpin(int seed = 7)
    {
        var game = ToFirstSpin(seed);
        var host = game.Host;
        host.Click(Spin);
        host.StepUntil("the first spin's result", () => !Casino.Slot.SlotManager.instance!.isSpinning, 600);
        host.StepSeconds(0.2);
        return game;
    }

    public static bool ConsentShows => CommonPopUpsManager.instance!.PopUpUILists[InitPrivacyPanelScript.PopUpIndex] is { ActiveSelf: true };

    public static bool GamePopUpShows(int index) => GamePopUpManager.instance!.GamePopUpUILists[index] is { ActiveSelf: true };
}
