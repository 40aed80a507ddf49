using Casino.Core.Startup;
using Casino.Login;
using Casino.Login.Records;
using Casino.Net.Rest;
using Casino.Tests.Net.Rest;
using Platform.Logging;
using Platform.Storage;
using Platform.Storage.Nrbf;

namespace Casino.Tests.Login;

/// <summary>The "/country.json" cache: its MS-NRBF form, what is kept and what is refused.</summary>
[Collection(GameCollection.Name)]
public sealed class FetchCountryListTests
{
    /// <summary>
    /// Picked to strain the round trip: a name with a non-ASCII letter, an empty id that must come
    /// back as empty, and an order that can be compared.
    /// </summary>
    private static readonly CountryList Three = new()
    {
        data =
        [
            new CountryData { name = "Åland Islands", _id = "a1", iso = "AX" },
            new CountryData { name = "Chad", _id = "", iso = "TD" },
            new CountryData { name = "Peru", _id = "p3", iso = "PE" },
        ],
    };

    [Fact]
    public void The_file_holds_the_generic_list_of_country_records_and_reads_back_in_order()
    {
        var root = CountryListFile.ToNrbf(Three);
        var list = root.Get<NrbfList>("data");
        Assert.Equal("CountryList", root.Name);
        Assert.Equal(3, list.Items.Count);
        var first = Assert.IsType<NrbfClass>(list.Items[0]);
        // The member order is part of the file's form, so reordering the fields in ToNrbf fails
        // here even though the values would still read back.
        Assert.Equal(["name", "_id", "iso"], first.Members.Select(m => m.Name));

        var bytes = NrbfWriter.Write(root);
        // The reader is told which classes it may accept; a record class added to the file must be
        // added to this list as well.
        var read = NrbfReader.Read(bytes, new NrbfReadOptions(new NrbfAllowedClass("CountryList"), new NrbfAllowedClass("CountryData")));
        Assert.True(read.IsOk);
        var back = CountryListFile.FromNrbf(read.Record);
        // Compares the three values of each country in sequence, so a swapped order fails as well
        // as a changed value.
        Assert.Equal(Three.data.Select(c => (c.name, c._id, c.iso)), back.data.Select(c => (c.name, c._id, c.iso)));
    }

    /// <summary>
    /// Three ways of holding no countries: an empty array, a string where the array belongs, and
    /// text that does not parse. They all end in the same warning instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("""{"api_Name":"countryList","responseMessage":"200","data":[]}""")]
    [InlineData("""{"api_Name":"countryList","responseMessage":"200","data":"none"}""")]
    [InlineData("not json")]
    public void A_reply_without_countries_is_not_kept_and_starts_nothing(string body)
    {
        using var game = new GameHost().Start();

        FetchCountryList.instance!.SaveContryData(body);
        game.Host.Step();

        Assert.False(game.Host.DataFolder.Exists(CountryListFile.FileName));
        Assert.Null(FetchCountryList.instance.country_Obj);
        // An unusable reply must not let startup move on to the next scene without a country list.
        Assert.False(game.Host.Logs.Contains("StartLoadingNextScene"));
        Assert.Contains(game.Host.Logs.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("country list reply holds no countries"));
    }

    [Fact]
    public void A_second_reply_finds_the_file_and_changes_nothing()
    {
        using var game = new GameHost().Start();
        new CountryListFile(game.Host.DataFolder, game.Host.Engine.Log).Write(Three);
        // The raw bytes are kept, so even a rewrite with equal countries in another form would be
        // noticed.
        var before = File.ReadAllBytes(game.Host.DataFolder.PathOf(CountryListFile.FileName));

        FetchCountryList.instance!.SaveContryData("""{"data":[{"name":"Mali","_id":"m","iso":"ML"}]}""");

        Assert.Equal(before, File.ReadAllBytes(game.Host.DataFolder.PathOf(CountryListFile.FileName)));
        // The reply does not load the list either: with the file present, neither "Mali" nor the
        // three kept countries reach memory from here.
        Assert.Null(FetchCountryList.instance.country_Obj);
    }

    [Fact]
    public void Offline_with_the_file_present_the_list_is_not_read_and_the_error_popup_says_so()
    {
        using var game = new GameHost().Start();
        // The file is valid, so the missing list below is due to being offline and not to a read
        // error.
        new CountryListFile(game.Host.DataFolder, game.Host.Engine.Log).Write(Three);

        FetchCountryList.instance!.InitializeCountryList();
        game.Host.Step();

        Assert.Null(FetchCountryList.instance.country_Obj);
        Assert.True(Casino.Core.Scenes.LoadScene.instance!.GeneralPopUpObject.ActiveSelf);
        Assert.Equal(GenericPopUpPanelScript.CouldNotConnect, GenericPopUpPanelScript.instance!.MessageText.Value);
        // Loading progress stays at zero, so startup waits behind the popup.
        Assert.Equal(0f, LoadingProgressSc.instance!.CurrentValue);
    }

    [Theory]
    [InlineData("random bytes")]
    [InlineData("a folder")]
    [InlineData("a folder with a file in it")]
    public async Task A_damaged_or_misplaced_file_is_set_aside_or_dropped_and_fetched_again(string damage)
    {
        await using var game = await GameHost.OnBackendAsync(restOnStandIn: true);
        var folder = game.Host.DataFolder;
        var path = folder.PathOf(CountryListFile.FileName);
        switch (damage)
        {
            case "random bytes": File.WriteAllBytes(path, [0x00, 0x01, 0x7f, 0xfe, 0x42]); break;
            case "a folder": Directory.CreateDirectory(path); break;
            // The file inside lets the test tell a folder that was moved from one that was deleted
            // and made anew.
            default: Directory.CreateDirectory(path); File.WriteAllText(Path.Combine(path, "kept.txt"), "mine"); break;
        }

        FetchCountryList.instance!.InitializeCountryList();
        game.Host.StepUntil("the country list to be read", () => FetchCountryList.instance.country_Obj is not null, 600);

        Assert.Contains(FetchCountryList.instance.country_Obj!.data, c => c.name == "Afghanistan");
        // File.Exists is false for a folder, so this also shows that a real file has taken the
        // folder's place.
        Assert.True(File.Exists(path));
        if (damage.StartsWith("a folder", StringComparison.Ordinal))
            Assert.True(Directory.Exists(path + DataFolder.SetAsideSuffix), "The folder was not set aside.");
        // The folder is renamed with its contents, so "mine" must be found under the path with the
        // suffix.
        if (damage == "a folder with a file in it")
            Assert.Equal("mine", File.ReadAllText(Path.Combine(path + DataFolder.SetAsideSuffix, "kept.txt")));
    }
}
