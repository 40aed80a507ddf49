using Casino.Core.Popups;
using Casino.Lobby;
using Casino.Login;
using Platform.Settings;
using Platform.UI.Widgets;
using StandIn.Players;
using StandIn.Social;

namespace Casino.Tests.Login;

/// <summary>The Facebook login, link, pictures, invitations and bonus popup, played against the stand-in's identity provider.</summary>
[Collection(GameCollection.Name)]
public sealed class FacebookTests
{
    private static readonly SocialAccount Ann = SocialAccount.All[0];

    [Fact]
    public async Task A_cancelled_login_leaves_the_sign_up_panel_as_it_was_and_FACEBOOK_can_be_pressed_again()
    {
        await using var road = await LoginRoad.StartAsync();
        road.ToLoginOptionsPastTutorial();
        road.ToSignUpPanel();

        road.Host.Click(FacebookRoad.FacebookButton);
        FacebookRoad.WaitForDialog(road);
        // The order counts too: other tests click the first choice and expect the first account.
        Assert.Equal(SocialAccount.All.Select(a => "Continue as " + a.Name), FacebookRoad.Dialog(road)!.Choices);
        road.Host.Click(FacebookRoad.DialogCancel);
        road.Host.Step(10);

        var panel = InitialLoginSc.instance!;
        Assert.Contains(road.Host.Logs.Lines, l => l.Text == "User cancelled login");
        // "Rose" and "Avatar_1" are what the sign-up panel held before the dialog opened, so the
        // cancelled login wrote nothing to it.
        Assert.Equal(("Rose", "Avatar_1", ""), (panel.SelectedProfileName, panel.profilePhoto, FB_ManagerScript.instance!.fbUserId));
        Assert.True(road.Host.IsInteractable(FacebookRoad.FacebookButton));
        Assert.False(FB_ManagerScript.IsLoggedIn);
    }

    [Fact]
    public async Task A_login_fills_the_sign_up_panel_and_PLAY_makes_a_Facebook_account_with_its_bonus_popup_and_header_picture()
    {
        await using var road = await LoginRoad.StartAsync();
        road.ToLoginOptionsPastTutorial();
        road.ToSignUpPanel();

        FacebookRoad.ContinueAsAnn(road);

        var panel = InitialLoginSc.instance!;
        // The name has to reach four places: the stored choice, the label, the input's text and
        // its placeholder. If one were missed, the panel would show a name other than the one it
        // sends.
        Assert.Equal(("Ann Lee", "Ann Lee", "Ann Lee", "Ann Lee"),
            (panel.SelectedProfileName, panel.ProfileName.Value, panel.ProfileName_Input.Text, ((Text)panel.ProfileName_Input.Placeholder!).Value));
        Assert.Equal((FacebookPicture.SpriteName, InitialLoginSc.profilephotoType.Avator), (panel.profilePhoto, panel.mprofilephotoType));
        // Logged in now, so the button is locked; after a cancel, as in the test above, it stays
        // usable.
        Assert.False(road.Host.IsInteractable(FacebookRoad.FacebookButton));

        road.Host.Click(LoginRoad.Play);
        road.Host.StepUntil("the Facebook bonus popup", () => LoginRoad.Shows(FBGiftContentPanelScript.PopUpIndex), 900);
        Assert.True(SoundManager.instance!.PurchaseSuccessSound.IsPlaying);
        // The popup counts as shown as soon as it opens; its text is read and its button clicked
        // only after the fade.
        road.Host.StepSeconds(LoginRoad.FadeIn);
        Assert.Equal("YOU HAVE SUCCESSFULLY GOT 100K FACEBOOK LOGIN BONUS CHIPS!", FacebookRoad.BonusMessage(road));
        Assert.True(Casino.Shop.OverlayUI_VFX_Show.instance!.PurchaseSuccess_VFX.ActiveSelf);

        var player = road.Players.FindBy(PlayerStore.Key.SocialId, Ann.Id)!;
        Assert.Equal(("Ann Lee", FacebookPicture.SpriteName, 5_100_000L), (player.Name, player.ProfilePicture, player.AvailableChips));
        // The header's picture arrives on its own, after the popup, and needs its own wait.
        road.Host.StepUntil("the header's Facebook picture", () => HeaderScript.instance?.ProfileImage.Sprite?.Name == FacebookPicture.SpriteName, 900);

        road.Host.Click(FacebookRoad.BonusOk);
        road.Host.StepSeconds(1);
        Assert.False(LoginRoad.Shows(FBGiftContentPanelScript.PopUpIndex));
        Assert.False(Casino.Shop.OverlayUI_VFX_Show.instance.PurchaseSuccess_VFX.ActiveSelf);

        // No token in any line, and the "/me" reply without its e-mail.
        var appToken = SocialStore.Open(road.StandInFolder, new Platform.Logging.Log()).AppToken();
        foreach (var secret in new[] { FacebookRoad.UserToken, appToken, Ann.Email })
            Assert.DoesNotContain(road.Host.Logs.Lines, l => l.Text.Contains(secret));
    }

    [Fact]
    public async Task The_avatar_picker_offers_the_Facebook_picture_only_after_a_Facebook_login_and_picking_it_fetches_it_again()
    {
        const string picker = "CommonPopUpsManager/AvatorBtnFunctionality/MainPopUp/";
        await using var road = await LoginRoad.StartAsync();
        road.ToLoginOptionsPastTutorial();
        road.ToSignUpPanel();
        road.Host.Click("CommonPopUpsManager/InitialLoginSc/MainPopUp/AvatarBtn");
        road.Host.StepSeconds(LoginRoad.FadeIn);
        // Before the login there is no Facebook picture to offer, so the choice must be hidden.
        Assert.False(road.Host.IsShown(picker + FacebookPicture.SpriteName));
        road.Host.Click(picker + "Avatar_3");
        road.Host.Click(picker + "SelectBtn");
        road.Host.StepSeconds(1);

        FacebookRoad.ContinueAsAnn(road);
        road.Host.Click("CommonPopUpsManager/InitialLoginSc/MainPopUp/AvatarBtn");
        road.Host.StepSeconds(LoginRoad.FadeIn);
        // Moves the panel off the Facebook picture first. Without this the wait at the end would
        // be met at once by the picture the login had put there, and would not prove that picking
        // it fetches it again.
        road.Host.Click(picker + "Avatar_3");
        road.Host.Click(picker + "SelectBtn");
        road.Host.StepSeconds(1);
        Assert.Equal("Avatar_3", InitialLoginSc.instance!.ProfileImage.Sprite?.Name);
        road.Host.Click("CommonPopUpsManager/InitialLoginSc/MainPopUp/AvatarBtn");
        road.Host.StepSeconds(LoginRoad.FadeIn);
        road.Host.Click(picker + FacebookPicture.SpriteName);
        road.Host.Click(picker + "SelectBtn");

        road.Host.StepUntil("the Facebook picture again", () => InitialLoginSc.instance.ProfileImage.Sprite?.Name == FacebookPicture.SpriteName, 900);
        Assert.Equal(FacebookPicture.SpriteName, InitialLoginSc.instance.profilePhoto);
    }

    [Fact]
    public async Task The_link_from_the_own_profile_binds_Facebook_to_the_signed_in_account_and_never_touches_the_sign_up_panel()
    {
        await using var road = await LoginRoad.StartAsync();
        road.ToLoginOptionsPastTutorial();
        road.SignUpAsGuest();
        // Kept from before the link, to show afterwards that the same account was extended and no
        // new one was made.
        var own = Casino.Core.State.AppSpecficData.instance!.userLoginData.data._id;
        // An open panel at the own profile's index makes the login count as a link rather than a
        // sign-up.
        FacebookRoad.OpenOwnProfile(road);

        FB_ManagerScript.instance!.FBLogInClick();
        FacebookRoad.WaitForDialog(road);
        road.Host.Click(FacebookRoad.Choice0);
        road.Host.StepUntil("the Facebook bonus popup after the link", () => LoginRoad.Shows(FBGiftContentPanelScript.PopUpIndex), 900);

        var player = road.Players.Find(own)!;
        // The store holds "user_pic" as the picture after a link, unlike a Facebook sign-up, which
        // stores FacebookPicture.SpriteName.
        Assert.Equal((Ann.Id, "user_pic"), (player.SocialId, player.ProfilePicture));
        Assert.Equal((own, Ann.Id), (Casino.Core.State.AppSpecficData.instance!.userLoginData.data._id,
            Casino.Core.State.AppSpecficData.instance.userLoginData.data.social_id));
        Assert.Equal(FacebookPicture.SpriteName, FB_ManagerScript.instance.UserDP?.Name);
        // The guest's values are still in the sign-up panel; a login that took the sign-up path
        // would have put "Ann Lee" there.
        Assert.Equal(("Rose", "Avatar_1"), (InitialLoginSc.instance!.SelectedProfileName, InitialLoginSc.instance.profilePhoto));
        // The bonus popup can show before the refreshed profile has arrived, so both the profile
        // and the header picture are waited for.
        road.Host.StepUntil("the profile of the linked account", () => FacebookRoad.OwnProfile.social_id == Ann.Id, 900);
        road.Host.StepUntil("the header's Facebook picture", () => HeaderScript.instance?.ProfileImage.Sprite?.Name == FacebookPicture.SpriteName, 900);
    }

    [Fact]
    public async Task A_link_whose_picture_cannot_be_fetched_keeps_the_picture_and_sends_no_link()
    {
        await using var road = await LoginRoad.StartAsync();
        road.ToLoginOptionsPastTutorial();
        road.SignUpAsGuest();
        var own = Casino.Core.State.AppSpecficData.instance!.userLoginData.data._id;
        FacebookRoad.OpenOwnProfile(road);
        // Points only the app token's request at a place that does not answer. The dialog and the
        // user's login still work, so the failure falls exactly between login and picture.
        road.Host.Engine.GetService<GameSettings>().FacebookAppTokenSource = "http://127.0.0.1:9/app-token";

        FB_ManagerScript.instance!.FBLogInClick();
        FacebookRoad.WaitForDialog(road);
        road.Host.Click(FacebookRoad.Choice0);
        road.Host.StepUntil("the app token's failure", () => road.Host.Logs.Contains("Facebook app token not received"), 900);
        // Gives a link that should not be sent the time to show up in the log before its absence
        // is checked.
        road.Host.StepSeconds(2);

        Assert.Null(FB_ManagerScript.instance.UserDP);
        // The link is sent only once the picture is there, so without one the account keeps an
        // empty social id.
        Assert.Equal("", road.Players.Find(own)!.SocialId);
        Assert.DoesNotContain(road.Host.Logs.Lines, l => l.Text.Contains("mergeToFb"));
    }

    [Fact]
    public async Task A_picture_waits_for_its_own_slow_token_reply_instead_of_going_on_without_one()
    {
        await using var road = await LoginRoad.StartAsync();
        road.ToLoginOptionsPastTutorial();
        road.ToSignUpPanel();
        FacebookRoad.ContinueAsAnn(road);
        road.Host.Click(LoginRoad.Play);
        road.Host.StepUntil("the profile of the Facebook account", () => FacebookRoad.OwnProfile.social_id == Ann.Id, 900);
        // Lets downloads begun by the sign-up finish, so that a late one cannot fill UserDP after
        // it is cleared below and end the wait too soon.
        road.Host.StepSeconds(2);
        var fb = FB_ManagerScript.instance!;
        fb.UserDP = null;
        // Set only now, so that the login above runs at normal speed and only the next token reply
        // is slow.
        road.StandIn.SocialPace.AppTokenDelay = TimeSpan.FromSeconds(2.5);
        // Frames go on while the token is on its way, as they do in a window.
        road.Host.ArrivalBudget = TimeSpan.FromMilliseconds(5);
        var start = road.Host.Engine.Time.TimeAsDouble;

        fb.FunctionToCheckProfilePhoto("ignored");
        road.Host.StepUntil("the picture after the slow token", () => fb.UserDP is not null, 20_000);

        // The reply is held for 2.5 seconds and more than 1.5 seconds of engine time is asked for,
        // which leaves room for timing differences but still fails a picture that went on without
        // its token.
        Assert.True(road.Host.Engine.Time.TimeAsDouble - start > 1.5, "the token came sooner than the old fixed wait");
        Assert.DoesNotContain(road.Host.Logs.Lines, l => l.Text.Contains("not downloaded"));
    }

    /// <summary>
    /// Which side of the sign-up is already taken: the device by a guest account, or the Facebook
    /// id by an account on another device.
    /// </summary>
    public enum Conflict { DeviceHoldsAGuest, FacebookAccountElsewhere }

    [Theory]
    [InlineData(Conflict.DeviceHoldsAGuest, "AlreadyExistsPanel")]
    [InlineData(Conflict.FacebookAccountElsewhere, "AlreadyLoggedInPrompt")]
    public async Task A_Facebook_sign_up_conflict_is_answered_by_its_panel_and_the_panel_s_start_button_sends_the_Facebook_variant(
        Conflict conflict, string panelName)
    {
        await using var road = await LoginRoad.StartAsync();
        var device = road.Host.Engine.GetService<Platform.Device.DeviceServices>().DeviceId;
        // The two keys are set in opposition: a guest has this device's key and no social id,
        // while the other case has Ann's id and a different device key. Each seed can therefore
        // cause just one of the conflicts.
        var old = new Player
        {
            Id = "64f0c0ffee0000000000f00d", PlayerId = "27182818", SessionId = "old-session-1", Name = "Old Olga", Country = "c-old",
            Gender = "f", ProfilePicture = "Avatar_4", AvailableChips = 777,
            DeviceKey = conflict == Conflict.DeviceHoldsAGuest ? device : "another-device",
            SocialId = conflict == Conflict.DeviceHoldsAGuest ? "" : Ann.Id,
        };
        road.Players.Add(old);
        road.ToLoginOptionsPastTutorial();
        road.ToSignUpPanel();
        FacebookRoad.ContinueAsAnn(road);

        road.Host.Click(LoginRoad.Play);
        var panel = $"LoadScene/SharedPanels/{panelName}";
        road.Host.StepUntil("the conflict's panel", () => road.Host.IsShown(panel), 600);
        road.Host.StepSeconds(0.6);
        road.Host.Click(panel + "/MainPopUp/StartFreshButton");
        road.StepUntilSignedInLobby();

        var signedIn = road.Players.Find(Casino.Core.State.AppSpecficData.instance!.userLoginData.data._id)!;
        // In both cases the account signed in ends with Ann's id and this device's key.
        Assert.Equal((Ann.Id, device), (signedIn.SocialId, signedIn.DeviceKey));
        // START FRESH means different things here. With a guest on the device a new account is
        // made and the guest loses its device key; with the Facebook account elsewhere, that same
        // account is signed in and its key changes from "another-device" to this device's.
        if (conflict == Conflict.DeviceHoldsAGuest) Assert.Equal(("", ""), (road.Players.Find(old.Id)!.DeviceKey, road.Players.Find(old.Id)!.SocialId));
        else Assert.Equal(old.Id, signedIn.Id);
        Assert.False(road.Host.IsShown(panel));
    }

    public enum Invite { Sent, Cancelled, NotLoggedIn }

    [Theory]
    [InlineData(Invite.Sent, FB_ManagerScript.InviteSent)]
    [InlineData(Invite.Cancelled, FB_ManagerScript.InviteFailed)]
    [InlineData(Invite.NotLoggedIn, FB_ManagerScript.InviteFailed)]
    public async Task An_invitation_tells_its_result_in_the_message_popup_over_what_is_open(Invite way, string text)
    {
        await using var road = await LoginRoad.StartAsync();
        road.ToLoginOptionsPastTutorial();
        road.ToSignUpPanel();
        // Without a login the invitation fails on its own and no dialog opens, which is why the
        // dialog steps below are skipped too.
        if (way != Invite.NotLoggedIn) FacebookRoad.ContinueAsAnn(road);

        FB_ManagerScript.instance!.FB_AppInvite();
        if (way != Invite.NotLoggedIn)
        {
            FacebookRoad.WaitForDialog(road);
            // The same button path as at login, but a different list: the first choice here is the
            // second account, as the recipient checked at the end shows.
            road.Host.Click(way == Invite.Sent ? FacebookRoad.Choice0 : FacebookRoad.DialogCancel);
        }
        road.Host.StepUntil("the invitation's message", () => LoginRoad.Shows(GenericContentPanelScript.PopUpIndex), 600);
        road.Host.StepSeconds(LoginRoad.FadeIn);

        Assert.Equal(text, road.Host.Find(LoginRoad.MessageText).GetComponent<Text>()!.Value);
        // The message lies over the sign-up panel and must not close it.
        Assert.True(LoginRoad.Shows(InitialLoginSc.PopUpIndex));
        var sent = SocialStore.Open(road.StandInFolder, new Platform.Logging.Log()).AppRequestsOf(Ann.Id);
        Assert.Equal(way == Invite.Sent ? [(SocialAccount.All[1].Id, FB_ManagerScript.InviteMessage, FB_ManagerScript.InviteTitle)] : [], sent);
    }
}
