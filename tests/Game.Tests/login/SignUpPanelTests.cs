/*
 * Checks what PLAY on the sign-up panel sends to a recording backend. Open puts a country list in
 * place and shows the panel; the tests then press PLAY on untouched fields, or fill them in first,
 * and compare the request body. The last test opens the panel with an empty country list, where
 * PLAY must show a message and send nothing.
 */
using Casino.Core.Popups;
using Casino.Core.State;
using Casino.Login;
using Casino.Login.Records;
using Casino.Tests.Net.Rest;
using Platform.Device;
using Platform.Input;
using Platform.Net;
using Platform.Settings;
using Platform.Storage;

namespace Casino.Tests.Login;

/// <summary>The sign-up panel's form as PLAY sends it, its field defaults, and a missing country.</summary>
[Collection(GameCollection.Name)]
public sealed class SignUpPanelTests
{
    private const string Panel = "CommonPopUpsManager/InitialLoginSc/MainPopUp/";

    /// <summary>
    /// The United States stands second on purpose: a default of c-us then shows that the panel
    /// picks it out and does not just take the first entry.
    /// </summary>
    private static readonly CountryList Countries = new()
    {
        data = [new CountryData { name = "Malta", _id = "c-mt", iso = "MT" }, new CountryData { name = "United States", _id = "c-us", iso = "US" }],
    };

    /// <summary>
    /// The platform changes only device_type in the body: 1 for Android, 2 for iPhone.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.Android, 1)]
    [InlineData(PlatformKind.IPhone, 2)]
    public async Task Play_with_untouched_fields_sends_the_guest_sign_up_in_field_order(PlatformKind platform, int deviceType)
    {
        await using var game = await GameHost.OnBackendAsync(platform: platform);
        // An odd amount, so that available_chips=512345 in the body can only have come from this
        // preference.
        game.Host.Engine.GetService<Preferences>().SetInt(PlayerPrefsNameclass.TotalAvailableChips, 512345);
        Open(game);

        game.Host.Click(Panel + "PlayBtn");

        var request = Assert.Single(game.StepUntilRequests(1));
        // The body is form-encoded, so the raw device id has to be escaped before it is compared.
        var device = UrlEncodedForm.Escape(game.Host.Engine.GetService<DeviceServices>().DeviceId);
        Assert.Equal("/v1/requestSite/signUpNew", request.RawPath);
        Assert.Equal("name=Rose&profile_picture=Avatar_1&profile_picture_type=Avatar&gender=f&country=c-us&device_key=" + device
            + $"&device_type={deviceType}&available_chips=512345&age=30&address=Boston&fresh_entry=false&old_user_id=", request.BodyText);
    }

    [Fact]
    public async Task Typed_fields_a_country_gender_and_avatar_are_sent_and_emptied_fields_fall_back_to_their_defaults()
    {
        await using var game = await GameHost.OnBackendAsync();
        Open(game);
        var host = game.Host;
        host.Type(Panel + "ProfileName_Input", "Zed");
        Assert.Equal("Zed", host.ReadText(Panel + "ProfileName"));
        // Three Backspaces remove the three letters of "Zed"; the emptied field then shows its
        // default name again.
        host.PressKey(Key.Backspace);
        host.PressKey(Key.Backspace);
        host.PressKey(Key.Backspace);
        Assert.Equal("Rose", host.ReadText(Panel + "ProfileName"));
        host.Type(Panel + "ProfileName_Input", "Una");
        host.Type(Panel + "Age_Input", "44");
        host.Type(Panel + "City_Input", "Valletta");
        host.Click(Panel + "CountryDropdown");
        // Item 0 is Malta, the first of Countries, which gives the code MT and the id c-mt checked
        // below.
        host.Click("CommonPopUpsManager/CountryDropdown List/Panel/Content/Item 0");
        host.Click(Panel + "MaleBtn");
        host.Click(Panel + "AvatarBtn");
        host.StepSeconds(0.5);
        host.Click("CommonPopUpsManager/AvatorBtnFunctionality/MainPopUp/Avatar_6");
        host.Click("CommonPopUpsManager/AvatorBtnFunctionality/MainPopUp/SelectBtn");
        host.StepSeconds(1);
        Assert.Equal("MT", host.ReadText(Panel + "CountryCode"));
        Assert.Equal("Avatar_6", InitialLoginSc.instance!.ProfileImage.Sprite?.Name);

        host.Click(Panel + "PlayBtn");

        var body = Assert.Single(game.StepUntilRequests(1)).BodyText;
        // The prefix stops before device_key, so this check does not depend on the host's device
        // id.
        Assert.StartsWith("name=Una&profile_picture=Avatar_6&profile_picture_type=Avatar&gender=m&country=c-mt&", body);
        Assert.Contains("&age=44&address=Valletta&", body);
    }

    [Fact]
    public async Task Without_a_country_list_PLAY_says_so_and_sends_nothing_and_a_later_list_fills_the_next_opening()
    {
        await using var game = await GameHost.OnBackendAsync();
        FetchCountryList.instance!.country_Obj = new CountryList();
        var popUps = CommonPopUpsManager.instance!;
        // Opened directly, because Open would put Countries in place of the empty list.
        popUps.OpenCommonPopUp(InitialLoginSc.PopUpIndex, true);
        game.Host.StepSeconds(0.5);

        game.Host.Click(Panel + "PlayBtn");
        game.Host.StepSeconds(0.5);

        Assert.Equal(InitialLoginSc.NoCountryText, game.Host.ReadText(LoginRoad.MessageText));
        Assert.Empty(game.Backend!.Requests);
        // The panel has to close first, so that Open makes a new opening, which is when the later
        // list reaches the dropdown.
        popUps.DisableAllCommonPopUpsWithDelay(false, false, -1);
        Open(game);
        Assert.Equal(["Malta", "United States"], InitialLoginSc.instance!.CountryDropdown.Options);
        Assert.Equal("United States", game.Host.ReadText(Panel + "CountryDropdown"));
    }

    /// <summary>
    /// Sets the list before opening the panel, since the dropdown is filled on opening, then waits
    /// out the 0.5-second fade-in so that the first click lands.
    /// </summary>
    private static void Open(GameHost game)
    {
        FetchCountryList.instance!.country_Obj = Countries;
        CommonPopUpsManager.instance!.OpenCommonPopUp(InitialLoginSc.PopUpIndex, true);
        game.Host.StepSeconds(0.5);
    }
}
