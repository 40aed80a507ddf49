/*
 * Starts the game headless and checks what the load scene sets up: the download cache, device
 * settings, theme content, shared panels and scene names. Most tests start one host and inspect
 * it. The cache test runs three hosts in turn on one data folder, since what it checks is carried
 * from one start to the next, and the helpers at the end step frames until an asynchronous
 * download or size query is done.
 */
using System.Globalization;
using Casino.Core.Scenes;
using Casino.Core.State;
using Platform.Content;
using Platform.Device;
using Platform.Headless;
using Platform.Storage;

namespace Casino.Tests.Core.Scenes;

[Collection(GameCollection.Name)]
public sealed class LoadSceneCreationTests
{
    /// <summary>
    /// Serves both as keys into the theme table and as the expected names of the created root
    /// objects, so the spelling must match in both places.
    /// </summary>
    private static readonly string[] GameThemes =
        ["VLM JACKPOTS", "FRUITS ON FIRE", "VISITING THE EARTH", "THE GRIND", "SPACE", "VELMORA ATHELETE", "CHRISTMAS", "HARVEST"];

    [Fact]
    public void Each_start_clears_the_downloaded_content_while_FirstTimeInstall_is_0_and_not_after()
    {
        var data = Directory.CreateTempSubdirectory("scenes-cache-").FullName;
        try
        {
            // The flag has not been set in this new folder, so the second start has to throw away
            // what this one downloads.
            Start(data, game => Download(game, "SPACE"));
            Start(data, game =>
            {
                Assert.True(game.Host.Logs.Contains("Downloaded content cache cleared"));
                // A size above zero shows that the content is really gone, beyond what the log
                // line claims.
                Assert.NotEqual(0, BytesToDownload(game, "SPACE"));
                Download(game, "SPACE");
                // Stored in the shared data folder, so the third start reads 1 and keeps the
                // content downloaded just before.
                game.Host.Engine.GetService<Preferences>().SetInt(PlayerPrefsNameclass.FirstTimeInstall, 1);
            });
            Start(data, game =>
            {
                Assert.False(game.Host.Logs.Contains("Downloaded content cache cleared"));
                Assert.Equal(0, BytesToDownload(game, "SPACE"));
            });
        }
        finally { Directory.Delete(data, recursive: true); }
    }

    [Fact]
    public void The_start_keeps_the_device_awake_at_60_frames_a_second()
    {
        using var game = new GameHost().Start();
        var device = game.Host.Engine.GetService<DeviceServices>();

        Assert.True(device.KeepAwake);
        Assert.Equal(60, device.TargetFrameRate);
        Assert.Equal(60, game.Host.Engine.Time.TargetFrameRate);
        Assert.False(LoadScene.instance!.isFromRequestPanel);
        Assert.Equal(["Start", "Lobby", "SlotRoom", "Tutorial"], LoadScene.instance.GameScenes);
        // The expected text is built with the current culture because the decimal separator
        // differs between machines: 1500 gives 1.5K or 1,5K.
        Assert.Equal(1.5.ToString(CultureInfo.CurrentCulture) + "K", LoadScene.instance.FormatPriceValue(1500));
    }

    [Fact]
    public void Every_game_theme_has_a_table_entry_whose_content_creates_the_theme_root()
    {
        using var game = new GameHost().Start();
        var content = game.Host.Engine.GetService<IDownloadableContent>();

        var created = GameThemes.Select(t => content.InstantiateAsync(AddressableUnits.Instance!.ThemeTable[t])).ToArray();
        game.Host.Step();

        Assert.All(created, op => Assert.True(op.Succeeded, op.Error));
        // Compares in order, so each key must create its own theme's root and not merely some
        // root.
        Assert.Equal(GameThemes, created.Select(op => op.Result!.Name));
    }

    [Fact]
    public void The_shared_panels_are_hidden_with_the_buttons_their_features_wire()
    {
        using var game = new GameHost().Start();
        string[] parts =
        [
            "GeneralPopUpObject/MainPopUp/MessageText", "GeneralPopUpObject/MainPopUp/OkayButton",
            "LobbyLoadingPanel/MessageText", "UserLockPanel/MainPopUp/MailButton",
            "VLM_MaintenanceBreak_Panel/MainPopUp/OkayButton", "ConnectingServerPopUpObject/MessageText",
            "AlreadyLoggedInPrompt/MainPopUp/StartFreshButton", "AlreadyLoggedInPrompt/MainPopUp/CloseButton",
            "AlreadyExistsPanel/MainPopUp/LoadUserButton", "AlreadyExistsPanel/MainPopUp/StartFreshButton",
            "VLM_Update_Panel/MainPopUp/UpdateButton",
        ];

        foreach (var part in parts) game.Host.Find("LoadScene/SharedPanels/" + part);

        // The panels are also reached through the LoadScene fields, which ties the objects found
        // by path to the references that code uses.
        var scenes = LoadScene.instance!;
        Assert.All(new[] { scenes.GeneralPopUpObject, scenes.LobbyLoadingPanel, scenes.UserLockPanel, scenes.VLM_MaintenanceBreak_Panel,
            scenes.ConnectingServerPopUpObject, scenes.AlreadyLoggedInPrompt, scenes.AlreadyExistsPanel, scenes.VLM_Update_Panel },
            panel => Assert.False(panel.ActiveSelf, panel.Name));
        Assert.Equal("You have already logged-in on another device", game.Host.ReadText("LoadScene/SharedPanels/AlreadyLoggedInPrompt/MainPopUp/MessageText"));
    }

    [Fact]
    public void A_broken_scenes_file_is_logged_and_the_built_in_scene_names_apply()
    {
        var content = Directory.CreateTempSubdirectory("scenes-content-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(content, "Game"));
            // Breaks the rule twice, with two names instead of four and the same name repeated.
            File.WriteAllText(Path.Combine(content, "Game", "scenes.json"), """{ "GameScenes": ["Start", "Start"] }""");
            using var game = new GameHost(new HeadlessOptions { ContentFolder = content }).Start();

            Assert.True(game.Host.Logs.Contains("content/Game/scenes.json: GameScenes must give 4 different names"));
            // The fallback must reach both the engine's scene registry and the list that LoadScene
            // exposes.
            Assert.Equal("SlotRoom", game.Host.Engine.Scenes.NameOf(GameSceneRegistry.SlotRoom));
            Assert.Equal(["Start", "Lobby", "SlotRoom", "Tutorial"], LoadScene.instance!.GameScenes);
        }
        finally { Directory.Delete(content, recursive: true); }
    }

    [Fact]
    public void An_object_with_DestroyOnLoad_is_gone_as_soon_as_it_is_made()
    {
        using var game = new GameHost().Start();
        var editorOnly = game.Host.Engine.CreateObject("EditorOnly");

        editorOnly.AddComponent<DestroyOnLoad>();

        // No frame is stepped in between, so adding the component must destroy the object
        // immediately and not at the end of a frame.
        Assert.False(editorOnly.IsAlive);
    }

    /// <summary>
    /// Disposes the host before returning, so the next start on the same folder sees only what was
    /// saved there, and the folder can be deleted afterwards.
    /// </summary>
    private static void Start(string dataFolder, Action<GameHost> during)
    {
        using var game = new GameHost(new HeadlessOptions { DataFolder = dataFolder }).Start();
        during(game);
    }

    private static void Download(GameHost game, string key)
    {
        var op = game.Host.Engine.GetService<IDownloadableContent>().DownloadDependenciesAsync(key);
        game.Host.StepUntil("the download", () => op.IsDone, 5);
        Assert.True(op.Succeeded, op.Error);
        // Confirms that the content counts as cached, which the later starts rely on when they
        // compare sizes.
        Assert.Equal(0, BytesToDownload(game, key));
    }

    /// <summary>
    /// Returns the bytes still missing for the key, so 0 means that it is fully downloaded.
    /// </summary>
    private static long BytesToDownload(GameHost game, string key)
    {
        var op = game.Host.Engine.GetService<IDownloadableContent>().GetDownloadSizeAsync(key);
        game.Host.StepUntil("the size", () => op.IsDone, 5);
        return op.Bytes;
    }
}
