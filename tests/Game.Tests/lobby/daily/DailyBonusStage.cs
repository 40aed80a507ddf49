using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Lobby;
using Platform.Headless;

namespace Casino.Tests.Lobby.Daily;

/// <summary>
/// The lobby that exists today, offline, with the daily rewards of the settings record set to
/// 1,000 per login day, 100 per like and 1,500 per friend, and the first run done (so popup 0 opens
/// only when a test opens it). Frames after a long one run by measured time.
/// </summary>
internal static class DailyBonusStage
{
    public const string PopUp = "CommonPopUpsManager/DailyBonusScript";
    public const string GiftPopUp = "CommonPopUpsManager/AdminGiftAwardedScript";

    /// <summary>From opening to <c>TurnWheel</c>: 0.25 s, three friend pictures of 0.5 s, four steps of 2.5 s, and 0.5 s.</summary>
    public const double SequenceSeconds = 0.25 + 3 * 0.5 + 5 * 2.5 + 0.5;

    /// <summary>From <c>TurnWheel</c> to <c>FortuneWheelFinished</c>: the spin, the count-up and the total on show.</summary>
    public const double WheelSeconds = FortuneWheelManager.SpinSeconds + FortuneWheelManager.CountUpSeconds + FortuneWheelManager.TotalShownSeconds;

    public static DailyBonusScript Popup => DailyBonusScript.instance ?? throw new InvalidOperationException("popup 0 was never enabled");

    public static FortuneWheelManager Wheel => FortuneWheelManager.instance ?? throw new InvalidOperationException("no wheel");

    public static GameHost EnterLobby(bool firstRunDone = true, int seed = 7)
    {
        var game = new GameHost(new HeadlessOptions { RandomSeed = seed }).Start();
        PlayerPrefsInitializingSc.instance!.FirstTimeInstallValue = firstRunDone;
        var settings = AppSpecficData.instance!.mSettingsDetailData.data;
        (settings.daily_login_reward, settings.daily_like_reward, settings.daily_friends_reward) = (1000, 100, 1500);
        var scenes = LoadScene.instance!;
        scenes.StartCoroutine(scenes.FadeInTransitionImage(true, GameSceneRegistry.Lobby, ""));
        game.Host.StepUntil("the lobby without the transition",
            () => game.Host.Engine.Scenes.ActiveScene.BuildIndex == GameSceneRegistry.Lobby && !scenes.TransitionImage.GameObject.ActiveSelf, 300);
        return game;
    }

    public static void OpenPopUp() => CommonPopUpsManager.instance!.OpenCommonPopUp(DailyBonusScript.PopUpIndex, false);

    /// <summary>Runs frames of 1/60 s by measured time (usable after a long frame, unlike the fixed step).</summary>
    public static void Run(GameHost game, double seconds)
    {
        for (var t = 0.0; t < seconds - 1e-9; t += HeadlessHost.FrameSeconds) game.Host.Engine.Loop.RunFrame(HeadlessHost.FrameSeconds);
    }
}
