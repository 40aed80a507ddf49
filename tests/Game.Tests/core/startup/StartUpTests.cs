using Casino.Shop;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.Startup;
using Casino.Core.State;
using Casino.Login;
using Casino.Login.Records;
using Platform.Logging;
using Platform.Storage;
using StandIn.Players;

namespace Casino.Tests.Core.Startup;

/// <summary>The start scene against the stand-in: the chain after connecting, the bar and the start decision.</summary>
[Collection(GameCollection.Name)]
public sealed class StartUpTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each gets its own folder. Within a test, two
    /// games given this folder act as an earlier and a later start on the same device.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("startup-data-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public async Task A_first_start_runs_the_chain_in_order_fills_the_bar_in_five_seconds_and_offers_the_privacy_consent()
    {
        await using var game = await GameHost.StartedUpAsync(_data);

        // This log line marks the frame on which the chain is done and the bar begins; the frame
        // count below starts from it.
        game.Host.StepUntil("the bar to start", () => game.Host.Logs.Contains("StartLoadingNextScene "), 600);
        var started = game.Host.Frame;
        var replies = game.Replies();
        // The position in the list proves the order: store ids first, then settings, then
        // countries.
        Assert.Equal(3, replies.Count);
        Assert.Contains("\"api_Name\":\"inapp ids\"", replies[0]);
        Assert.Contains("\"api_Name\":\"setting data\"", replies[1]);
        Assert.Contains("{\"name\":\"Afghanistan\",\"_id\":\"", replies[2]);
        Assert.Contains(FetchCountryList.instance!.country_Obj!.data, c => c.name == "Afghanistan" && c.iso != "" && c._id != "");
        Assert.True(game.Host.DataFolder.Exists(CountryListFile.FileName));
        var storeIds = AppSpecficData.instance!.mGetAllPackageBundleData.data;
        Assert.NotEmpty(storeIds);
        // Each id the server listed must also be known to the store and on sale there.
        Assert.All(storeIds, id => Assert.True(VLM_IAP_Script.m_StoreController!.Product(id)!.IsAvailable));

        var store = AppSpecficData.instance!;
        var low = store.mSettingsDetailData.data.rtpLowIndex;
        // The limits rise in equal steps from the low index of the settings reply. With a low
        // index of 7 they are 7, 7 + RTP_Interval, 7 + 2 * RTP_Interval and so on,
        // RTP_ListItemCount in all.
        Assert.Equal(Enumerable.Range(0, store.RTP_ListItemCount).Select(i => low + i * store.RTP_Interval), store.normalRTP_TurnUpperLimitsList);
        Assert.Equal(store.RTP_ListItemCount, store.highRTP_TurnUpperLimitsList.Count);

        game.Host.StepSeconds(2.5);
        // Half of the five seconds gives 0.5, both in the value and in the bar shown on screen.
        Assert.InRange(LoadingProgressSc.instance!.CurrentValue, 0.48f, 0.52f);
        Assert.InRange(LoadingProgressSc.instance.LoadProgress!.Value, 0.48f, 0.52f);
        Assert.False(PrivacyConsentShows);

        game.Host.StepUntil("the start decision", () => game.Host.Logs.Contains("Loading Complete"), 400);
        // Five seconds at 60 frames a second are 300 frames, with a small margin for the frames on
        // which the bar starts and ends.
        Assert.InRange(game.Host.Frame - started, 299, 302);
        Assert.Equal(1f, LoadingProgressSc.instance.CurrentValue, 0.01f);
        Assert.True(PrivacyConsentAsked(game));
        // The start scene stays active: on a first start the consent is asked for instead of
        // opening the lobby.
        Assert.Equal(GameSceneRegistry.Start, game.Host.Engine.Scenes.ActiveScene.BuildIndex);
        Assert.NotEmpty(game.Flag.Requests);
    }

    [Fact]
    public async Task A_later_start_reads_the_country_list_from_its_file_and_opens_the_lobby_for_a_guest()
    {
        // The first game lives in a block of its own, so it is disposed before the second one
        // opens the same folder.
        await using (var first = await GameHost.StartedUpAsync(_data))
        {
            // Waits for the list because the second start depends on the file written from it.
            first.Host.StepUntil("the country list", () => FetchCountryList.instance!.country_Obj is not null, 600);
            var prefs = first.Host.Engine.GetService<Preferences>();
            // With this value set the next start no longer counts as the first one and goes to the
            // lobby. Save puts it on disk, where the next game finds it.
            prefs.SetInt(PlayerPrefsNameclass.FirstTimeInstall, 1);
            prefs.Save();
        }

        await using var game = await GameHost.StartedUpAsync(_data);
        game.Host.StepUntil("the lobby", () => game.Host.Engine.Scenes.ActiveScene.BuildIndex == GameSceneRegistry.Lobby, 900);

        // Two replies instead of three: the country list was not asked for, yet the next lines
        // find it loaded.
        Assert.Equal(2, game.Replies().Count);
        Assert.DoesNotContain(game.Replies(), r => r.Contains("Afghanistan"));
        Assert.Contains(FetchCountryList.instance!.country_Obj!.data, c => c.name == "Afghanistan");
        Assert.False(PrivacyConsentShows);
    }

    /// <summary>
    /// Both values lead to the same end, so the account file and not this preference decides
    /// whether the profile is asked for.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public async Task A_player_with_an_account_on_file_asks_for_the_own_profile_and_its_reply_opens_the_lobby(int userLoggedIn)
    {
        const string id = "5f1e0c2a9b3d4e5f60718293";
        var folder = new DataFolder(_data);
        var log = new Log(new MemoryLogSink());
        // Written with the game's own file class before the game starts, so that the chain finds
        // the account on its first read.
        new UserLoginFile(folder, log).Write(new UserLoginData { data = new UserLoginDetails { _id = id, player_id = "P1001", session_id = "s-1", name = "Ada" } });
        var prefs = new Preferences(folder, log);
        prefs.SetInt(PlayerPrefsNameclass.UserLoggedIn, userLoggedIn);
        prefs.Save();

        await using var game = await GameHost.StartedUpAsync(_data, seedStandIn: standIn =>
            PlayerStore.Open(standIn).Add(new Player { Id = id, PlayerId = "P1001", SessionId = "s-1", Name = "Ada", AvailableChips = 5000 }));
        game.Host.StepUntil("the lobby", () => game.Host.Engine.Scenes.ActiveScene.BuildIndex == GameSceneRegistry.Lobby, 900);

        Assert.Contains(game.Replies(), r => r.Contains("\"api_Name\":\"playerProfileDetails\""));
        Assert.Equal("Ada", AppSpecficData.instance!.playerProfileData.data.basic.name);
        // In the row that starts with 0, the start itself has set the preference to 1.
        Assert.Equal(1, game.Host.Engine.GetService<Preferences>().GetInt(PlayerPrefsNameclass.UserLoggedIn));
        Assert.False(PrivacyConsentAsked(game));
    }

    [Fact]
    public async Task A_damaged_country_file_is_deleted_and_asked_for_again()
    {
        // Put in place before the start, so the chain meets the unreadable file when it first
        // looks for the list.
        File.WriteAllBytes(Path.Combine(_data, "country.json"), [0x00, 0x01, 0x02, 0x03, 0xFF]);

        await using var game = await GameHost.StartedUpAsync(_data);
        game.Host.StepUntil("the bar to start", () => game.Host.Logs.Contains("StartLoadingNextScene "), 600);

        Assert.True(game.Host.Logs.Contains("is damaged or foreign and is treated as missing"));
        Assert.Contains(game.Replies(), r => r.Contains("Afghanistan"));
        Assert.Contains(FetchCountryList.instance!.country_Obj!.data, c => c.name == "Afghanistan");
        // Read back through a new CountryListFile, which shows that the list received replaced the
        // damaged file on disk and not only in memory.
        Assert.True(new CountryListFile(game.Host.DataFolder, game.Host.Engine.Log).TryRead(out var list));
        Assert.Equal(FetchCountryList.instance.country_Obj.data.Count, list.data.Count);
    }

    // The consent panel is built with the onboarding screens; until then the popup list reports the ask.
    private static bool PrivacyConsentAsked(GameHost game) =>
        PrivacyConsentShows || game.Host.Logs.Contains($"Common popup {LoadingProgressSc.PrivacyConsentPopUp} has no panel yet");

    /// <summary>
    /// The pattern is also false for an empty slot in the popup list, so a panel that does not
    /// exist counts as not shown.
    /// </summary>
    private static bool PrivacyConsentShows =>
        CommonPopUpsManager.instance!.PopUpUILists[LoadingProgressSc.PrivacyConsentPopUp] is { ActiveSelf: true };
}
