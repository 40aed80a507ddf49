/*
 * Checks the preference keys the managers create at start-up, how existing values survive a
 * restart, how a reset clears them, and that each manager stays a single instance. A restart is
 * played by disposing one StoresHost and creating another over the same folder, so what the second
 * sees must have come from disk. The managers live in static instances, which is why these tests
 * share a collection with the other store tests.
 */
using Casino.Core.State;
using Newtonsoft.Json.Linq;
using Platform.Storage;
using static Casino.Core.State.PlayerPrefsNameclass;

namespace Casino.Tests.Core.State;

[Collection(GameCollection.Name)]
public sealed class PlayerPrefsInitializingScTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void A_first_start_creates_the_five_keys_in_order_with_their_defaults_and_nobody_is_signed_in()
    {
        using var stores = new StoresHost(_data.Path);

        // The file itself is parsed, not the Preferences service, so this proves that the defaults
        // are on disk after the first frame and in this order.
        var file = JObject.Parse(File.ReadAllText(stores.Host.DataFolder.PathOf(Preferences.FileName)));
        Assert.Equal(
            [(FirstTimeInstall, 0), (UserLoggedIn, 0), (TotalAvailableChips, 0), (RemainingFreeSpin, 0), (LastBetDuringFreeSpin, 200000)],
            file.Properties().Select(p => (p.Name, (int)p.Value)));
        Assert.False(stores.PrefsSc.FirstTimeInstallValue);
        Assert.False(stores.PrefsSc.isUserLoggedIn);
        Assert.Equal(0, stores.PrefsSc.TotalAvailableChips);
        Assert.False(File.Exists(stores.UserFile));
        Assert.Equal("", stores.App.userLoginData.data._id);
        Assert.False(stores.App.IsSignedIn());
    }

    [Fact]
    public void A_later_start_keeps_every_existing_value_and_caches_it()
    {
        // The block ends the first host before the next one starts, so the values have to be
        // stored by the time it is disposed.
        using (var first = new StoresHost(_data.Path))
        {
            // Differs from the default of 200000, so a start that wrote its defaults again would
            // be noticed.
            first.Prefs.SetInt(LastBetDuringFreeSpin, 5000);
            first.Prefs.SetInt(FirstTimeInstall, 1);
            first.Prefs.SetInt(UserLoggedIn, 1);
            first.Prefs.SetInt(TotalAvailableChips, 123);
        }

        using var later = new StoresHost(_data.Path);

        Assert.Equal(5000, later.Prefs.GetInt(LastBetDuringFreeSpin));
        Assert.Equal(1, later.Prefs.GetInt(FirstTimeInstall));
        Assert.True(later.PrefsSc.FirstTimeInstallValue);
        Assert.True(later.PrefsSc.isUserLoggedIn);
        Assert.Equal(123, later.PrefsSc.TotalAvailableChips);
    }

    [Fact]
    public void ResetPlayerPrefs_deletes_every_key_when_activated_and_the_next_start_restores_the_defaults()
    {
        using (var first = new StoresHost(_data.Path))
        {
            first.Prefs.SetInt(LastBetDuringFreeSpin, 5000);
            first.Prefs.SetInt("SomeOtherKey", 7);
            var reset = first.Host.Engine.CreateObject("Reset");
            // The component acts on activation. Adding it to an inactive object holds it back,
            // which the check that the key still exists confirms before the object is switched on.
            reset.SetActive(false);
            reset.AddComponent<ResetPlayerPrefs>();
            Assert.True(first.Prefs.HasKey(LastBetDuringFreeSpin));

            reset.SetActive(true);

            Assert.False(first.Prefs.HasKey(LastBetDuringFreeSpin));
            Assert.False(first.Prefs.HasKey("SomeOtherKey"));
        }

        using var later = new StoresHost(_data.Path);
        // The fallback of -1 tells a missing key from a restored one: only a stored default can
        // give 200000 here.
        Assert.Equal(200000, later.Prefs.GetInt(LastBetDuringFreeSpin, -1));
    }

    [Fact]
    public void A_second_copy_of_each_manager_destroys_itself_and_the_first_stays()
    {
        using var stores = new StoresHost(_data.Path);
        var (prefs, app, game) = (stores.PrefsSc, stores.App, stores.Game);
        // Marks the first store's data, so a replaced or reloaded record would show.
        app.userLoginData.data.name = "kept";

        stores.CreateManagers();
        // The duplicates are counted only after a full frame, which gives them time to remove
        // themselves.
        stores.Host.Step();

        Assert.Same(prefs, PlayerPrefsInitializingSc.instance);
        Assert.Same(app, AppSpecficData.instance);
        Assert.Same(game, GameSpecificData.instance);
        Assert.Equal("kept", AppSpecficData.instance!.userLoginData.data.name);
        Assert.Single(stores.Host.Engine.FindObjectsOfType<AppSpecficData>());
        Assert.Single(stores.Host.Engine.FindObjectsOfType<GameSpecificData>());
        Assert.Single(stores.Host.Engine.FindObjectsOfType<PlayerPrefsInitializingSc>());
    }
}
