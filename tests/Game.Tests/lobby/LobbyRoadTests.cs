using System.IO.Compression;
using Casino.Core.State;
using Casino.Lobby;
using Casino.Net.Realtime;
using Casino.Slot.Popups;
using StandIn.Lobby;
using StandIn.Realtime.Game;

namespace Casino.Tests.Lobby;

/// <summary>The lobby played against the stand-in: its catalogue as tiles, theme content downloaded on a tap, and the compensation for unplayed free spins.</summary>
[Collection(GameCollection.Name)]
public sealed class LobbyRoadTests
{
    private const string Theme = "FRUITS ON FIRE";

    [Fact]
    public async Task The_catalogue_becomes_tiles_in_its_order_then_coming_soon_and_the_daily_bonus_is_asked_for()
    {
        await using var road = await LobbyRoad.EnterAsync();
        road.StepUntil("the daily bonus request", () => road.Host.Logs.Contains("requestSite/getSpinDetails"));

        var catalogue = road.Catalog.All();
        // Compares whole sequences, so a missing, extra or misplaced tile fails, and the
        // coming-soon tile must be last.
        Assert.Equal([.. catalogue.Select(s => s.Name), "ComingSoonTile"], road.Tiles().Select(t => t.Name));
        Assert.All(catalogue, s => Assert.Matches("^[0-9a-f]{24}$", s.Id));
        Assert.Equal(catalogue.Select(s => s.Id), AppSpecficData.instance!.lobbySlotGameDetailsData.data.slot_details.Select(s => s._id));
        Assert.Equal("9,876,543", HeaderScript.instance!.TotalChips.Value);
        Assert.Equal("3", HeaderScript.instance.Player_Level.Value);
        Assert.False(DashboardManager.instance!.LobbyLoadingObj.ActiveSelf);
        // The last tile is skipped because it stands for no catalogue entry. The cache folder is
        // new for this run, so the others must offer a download.
        road.StepUntil("every tile's content check", () => road.Tiles().SkipLast(1).All(t => t.FindChild("DownloadImage")!.ActiveSelf));
        Assert.All(road.Tiles().SkipLast(1), t => Assert.NotNull(t.GetComponent<IndividualThemeItem>()!.ThemeImage.Sprite));
    }

    [Fact]
    public async Task A_tap_downloads_the_theme_with_the_bar_following_the_bytes_and_the_next_tap_opens_the_tables_with_the_real_chips()
    {
        await using var road = await LobbyRoad.EnterAsync();
        var tile = road.Tile(Theme);
        // Half the package's size per second stretches the download to about two seconds, enough
        // to catch the bar midway. The minimum of 1 matters because 0 means unlimited, as used
        // further down.
        road.Pace.BytesPerSecond = (int)Math.Max(1, new FileInfo(road.PackageFile(Theme)).Length / 2);

        road.Host.Click($"{LobbyRoad.Grid}/{Theme}");
        road.StepUntil("the bar part way", () => tile.SlotLoadingImage.FillAmount is > 0.05f and < 0.95f);
        Assert.True(tile.progress_Text.GameObject.ActiveSelf);
        // Two digits suffice, since the bar was caught below 0.95.
        Assert.Matches("^[0-9]{1,2} %$", tile.progress_Text.Value);
        Assert.False(tile.ThemeButton.Interactable);
        road.Pace.BytesPerSecond = 0;
        road.StepUntil("the download to end", () => tile.ThemeButton.Interactable);

        Assert.False(tile.DownloadImage.ActiveSelf);
        Assert.False(tile.SlotLoadingBaseImage.ActiveSelf);
        // The finished download must not open the tables by itself; that takes the second tap.
        Assert.False(LobbyRoad.PopUpShows(GameBetOptionPanelScript.PopUpIndex));
        Assert.True(File.Exists(Path.Combine(road.CacheFolder, "fruits_on_fire", "paytable.json")));

        road.Host.Click($"{LobbyRoad.Grid}/{Theme}");
        road.StepUntil("the bet options", () => LobbyRoad.PopUpShows(GameBetOptionPanelScript.PopUpIndex));
        // No loading bar on the second tap: the cached package is used.
        Assert.False(tile.SlotLoadingBaseImage.ActiveSelf);
        Assert.Equal(SlotCatalog.IdFor(Theme), SocketSpecificData.instance!.mslot_detail._id);
        Assert.Equal(Theme, GameSpecificData.instance!.theme_Name);
        // The panel shortens the same 9,876,543 chips that the header shows in full.
        Assert.Equal("9.88M", road.Host.Find<Platform.UI.Widgets.Text>("CommonPopUpsManager/GameBetOptionPanelScript/MainPopUp/ChipAmount_Text").Value);
    }

    public enum Fault { Missing, Stalled, Tampered, EscapingEntry }

    [Theory]
    [InlineData(Fault.Missing, "the content server answered 404")]
    [InlineData(Fault.Stalled, "the download stalled")]
    [InlineData(Fault.Tampered, "its SHA-256 is not the catalogue's")]
    [InlineData(Fault.EscapingEntry, "would be written outside the package's folder")]
    public async Task A_package_that_cannot_be_used_says_so_on_the_tile_leaves_nothing_behind_and_can_be_tried_again(Fault fault, string reason)
    {
        // The package has to be spoiled before the game reads the catalogue, hence the hook and
        // not a call after entering.
        await using var road = await LobbyRoad.EnterAsync(beforeStart: r => Break(r, fault));
        var tile = road.Tile(Theme);

        road.Host.Click($"{LobbyRoad.Grid}/{Theme}");
        road.StepUntil("the failure on the tile", () => tile.Message_Text.GameObject.ActiveSelf);

        Assert.Contains(road.Host.Logs.Lines, l => l.Text.Contains(reason));
        // An enabled button and a visible download image are what allow another try.
        Assert.True(tile.ThemeButton.Interactable);
        Assert.True(tile.DownloadImage.ActiveSelf);
        Assert.False(tile.SlotLoadingBaseImage.ActiveSelf);
        Assert.False(LobbyRoad.PopUpShows(GameBetOptionPanelScript.PopUpIndex));
        Assert.False(Directory.Exists(Path.Combine(road.CacheFolder, "fruits_on_fire")));
        // From inside the theme's folder, "../escaped.txt" would land here, directly in the cache
        // folder.
        Assert.False(File.Exists(Path.Combine(road.CacheFolder, "escaped.txt")));
        // The cache folder may not have been created at all, which counts as empty too.
        Assert.Empty(Directory.Exists(road.CacheFolder) ? Directory.GetFileSystemEntries(road.CacheFolder) : []);
    }

    /// <summary>Spoils the theme's package on the stand-in before the game reads the catalogue.</summary>
    private static void Break(LobbyRoad road, Fault fault)
    {
        var file = road.PackageFile(Theme);
        switch (fault)
        {
            case Fault.Missing:
                File.Delete(file);
                break;
            case Fault.Stalled:
                road.Pace.Stalled = true;
                // The server goes silent, and the client gives up after the 1 s set in LobbyRoad.
                break;
            case Fault.Tampered:
                var bytes = File.ReadAllBytes(file);
                // Flipping one byte keeps the length as the catalogue states it, so only the hash
                // can reveal the change.
                bytes[^10] ^= 0xFF;
                File.WriteAllBytes(file, bytes);
                break;
            case Fault.EscapingEntry:
                File.Delete(file);
                // Both usings end before the lines below, because the archive is complete on disk
                // only once it is disposed, and its length and hash are taken from the file.
                using (var zip = ZipFile.Open(file, ZipArchiveMode.Create))
                using (var writer = new StreamWriter(zip.CreateEntry("../escaped.txt").Open())) writer.Write("outside");
                var slot = road.Catalog.All().Single(s => s.Name == Theme);
                // The catalogue gets the new file's true length and hash, so the package passes
                // those checks and is refused for its entry path.
                road.Catalog.SetPackage(slot.Id, new FileInfo(file).Length, ThemePackagesHash(file));
                break;
        }
    }

    /// <summary>
    /// Lower-case hex of the SHA-256 over the whole file, the form stored in the catalogue.
    /// </summary>
    private static string ThemePackagesHash(string file) =>
        Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(file)));

    [Fact]
    public async Task Unplayed_free_spins_are_paid_as_the_stand_in_allows_and_popup_39_shows_the_amount()
    {
        await using var road = await LobbyRoad.EnterAsync(
            prefs: p =>
            {
                p.SetInt(PlayerPrefsNameclass.RemainingFreeSpin, 7);
                p.SetInt(PlayerPrefsNameclass.LastBetDuringFreeSpin, 200_000);
            },
            beforeStart: r => FreeSpinAwardStore.Open(r.StandInFolder).Award(LobbyRoad.Player.Id, 7, 200_000));
        road.StepUntil("popup 39", () => LobbyRoad.PopUpShows(LostFreeSpinPanelScript.PopUpIndex));

        // The server settles the amount: 600,000, not 7 * 200,000 = 1,400,000. The balance becomes
        // 10,476,543.
        var paid = LobbyRoad.Player.AvailableChips + 600_000;
        Assert.Equal(paid, road.Players.Find(LobbyRoad.Player.Id)!.AvailableChips);
        Assert.Equal("600K", road.Host.Find<Platform.UI.Widgets.Text>(
            "CommonPopUpsManager/LostFreeSpinPanelScript/MainPopUp/ChipAmount_Text").Value);
        Assert.Equal(Casino.Core.MoneyFormat.Full(paid), HeaderScript.instance!.TotalChips.Value);
        // The cleared count keeps the next lobby visit from claiming the same spins again.
        Assert.Equal(0, road.Host.Engine.GetService<Platform.Storage.Preferences>().GetInt(PlayerPrefsNameclass.RemainingFreeSpin));
        Assert.False(Casino.Core.Scenes.LoadScene.instance!.LobbyLoadingPanel.ActiveSelf);
        // Redeeming with no upper limit still yields 0, so the award was used up by the payment.
        Assert.Equal(0, FreeSpinAwardStore.Open(road.StandInFolder).Redeem(LobbyRoad.Player.Id, long.MaxValue));

        road.Host.Click("CommonPopUpsManager/LostFreeSpinPanelScript/MainPopUp/CloseBtn");
        // The lobby's usual sequence has to go on once the popup is closed.
        road.StepUntil("the daily bonus request", () => road.Host.Logs.Contains("requestSite/getSpinDetails"));
    }
}
