/*
 * Covers the offline demo component, which plays the server's part on the device: it seeds the
 * country list, writes a login record and builds a profile from both. The order matters, because
 * the profile takes its name and city from the login and its country from the seeded list. Demo
 * creates the component and runs its first frame, after which the tests call the sign-up and
 * profile methods directly and read the results from AppSpecficData, the preferences and the
 * files.
 */
using Casino.Core.State;
using Casino.Login;
using Casino.Net.Rest.Records;
using Platform.Storage;

namespace Casino.Tests.Login;

/// <summary>The offline demo sign-up in a test scene: the country seed, the login record and the profile, all on the device.</summary>
[Collection(GameCollection.Name)]
public sealed class DemoTestScriptsTests
{
    private const string Seed = """{"data":[{"name":"Iceland","_id":"c-is","iso":"IS"},{"name":"Peru","_id":"c-pe","iso":"PE"}]}""";

    [Theory]
    [InlineData(false, "Iceland")]
    [InlineData(true, "Malta")]
    public void The_first_frame_seeds_the_country_list_only_when_none_is_kept(bool cached, string first)
    {
        using var game = new GameHost().Start();
        var folder = game.Host.Engine.GetService<DataFolder>();
        // Written before the component exists, so its first frame finds the file and "Malta" wins
        // over the seed's "Iceland".
        if (cached) new CountryListFile(folder, game.Host.Engine.Log).Write(new() { data = [new() { name = "Malta", _id = "c-mt", iso = "MT" }] });

        Demo(game);

        Assert.Equal(first, FetchCountryList.instance!.country_Obj!.data[0].name);
        Assert.True(folder.Exists(CountryListFile.FileName));
    }

    [Fact]
    public void A_demo_sign_up_signs_in_on_the_device_and_a_second_one_keeps_the_first_login()
    {
        using var game = new GameHost().Start();
        var demo = Demo(game);
        var prefs = game.Host.Engine.GetService<Preferences>();

        demo.SignUpPlayButtonFunction(new InputUserLogin { name = "Ivy", country = "c-pe", gender = "f", profile_picture = "Avatar_2", address = "Lima", available_chips = 321000 });
        var login = AppSpecficData.instance!.userLoginData.data;
        Assert.Equal((DemoTestScripts.DemoUserId, "Ivy", "c-pe", "Lima", DemoTestScripts.DemoSessionId), (login._id, login.name, login.country, login.location, login.session_id));
        // The suffix is a number from 0 to 98 without leading zeros: one digit, 10 to 89, or 90 to
        // 98. "DEMOVLMPL98" passes, while "DEMOVLMPL99" and "DEMOVLMPL07" do not.
        Assert.Matches("^DEMOVLMPL([0-9]|[1-8][0-9]|9[0-8])$", login.player_id);
        Assert.Equal((1, 321000), (prefs.GetInt(PlayerPrefsNameclass.UserLoggedIn), prefs.GetInt(PlayerPrefsNameclass.TotalAvailableChips)));

        // A kept login is not overwritten, so "Other" is dropped both in memory and in the file,
        // which is read afresh below.
        demo.SignUpPlayButtonFunction(new InputUserLogin { name = "Other", country = "c-is" });
        Assert.Equal("Ivy", AppSpecficData.instance.userLoginData.data.name);
        Assert.True(new UserLoginFile(game.Host.DataFolder, game.Host.Engine.Log).TryRead(out var saved));
        Assert.Equal("Ivy", saved.data.name);
    }

    [Fact]
    public void The_demo_profile_is_built_from_the_login_and_the_country_cache_and_replaced_when_built_again()
    {
        using var game = new GameHost().Start();
        var demo = Demo(game);
        demo.SignUpPlayButtonFunction(new InputUserLogin { name = "Ivy", country = "c-pe", gender = "f", address = "Lima", available_chips = 321000 });

        demo.AccessProfileData();
        // Changed between the two builds so that they can be told apart: a profile kept from the
        // first build would hold 321000, a rebuilt one holds 99.
        PlayerPrefsInitializingSc.instance!.TotalAvailableChips = 99;
        demo.AccessProfileData();

        var file = new DemoProfileFile(game.Host.DataFolder, game.Host.Engine.Log);
        Assert.True(file.TryRead(out var kept));
        var b = kept.data.basic;
        // The login holds only the id "c-pe"; "Peru" and "PE" are found by looking that id up in
        // the seeded list, and the city comes from the address "Lima".
        Assert.Equal(("Ivy", "f", "Peru", "PE", "Lima", 99L, 2), (b.name, b.gender, b.location.country, b.location.countryIsoCode, b.location.city, b.totalAvailableChips, b.likes));
        Assert.Equal(("1", 10f, DemoTestScripts.DemoTitle), (kept.data.progress.level.level, kept.data.progress.level.percentage, kept.data.progress.title.currentTitle));
        Assert.Equal(99L, AppSpecficData.instance!.playerProfileData.data.basic.totalAvailableChips);
    }

    private static DemoTestScripts Demo(GameHost game)
    {
        var demo = game.Host.Engine.CreateObject("DemoTestScene").AddComponent<DemoTestScripts>();
        // Set before the step, because the first frame is when the seed is used; any later and the
        // list would be missing it.
        demo.country_String = Seed;
        game.Host.Step();
        return demo;
    }
}
