using Casino.Login;
using Casino.Social.Pictures;
using Platform.Drawing;
using Platform.Facebook;
using Platform.Objects;
using Platform.UI;
using Platform.UI.Widgets;
using StandIn.Social;

namespace Casino.Tests.Social.Pictures;

/// <summary>The loader on a screen against the stand-in's Graph: both sources, both forms, the token once per screen, racing fills.</summary>
[Collection(GameCollection.Name)]
public sealed class PlayerPicLoaderTests
{
    /// <summary>
    /// Two accounts with different pictures, so comparing pixels tells whose picture an image
    /// holds.
    /// </summary>
    private static readonly SocialAccount Ann = SocialAccount.All[0], Marco = SocialAccount.All[1];

    [Fact]
    public async Task Each_test_shows_its_source_and_a_screen_asks_for_the_app_token_once_for_all_its_rows()
    {
        await using var stage = await PictureStage.StartAsync();
        var rows = Enumerable.Range(0, 4).Select(i => stage.NewImage("Row" + i)).ToArray();
        var avatar = stage.NewImage("Avatar");
        var small = stage.NewImage("Small");

        // Rows 0 to 3 are all started before the host steps, so they ask for the token while no
        // answer can have been handled yet. A loader that shared only a finished token, and not a
        // pending request, would send several.
        stage.Loader.ShowPlayerPic(rows[0], PicRule_Enum.userPic, "f", "UserPic", Ann.Id, AvatarSource_Enum.resources);
        stage.Loader.ShowPlayerPic(rows[1], PicRule_Enum.avatarName, "f", "user_pic", Ann.Id, AvatarSource_Enum.resources);
        stage.Loader.FetchOtherUserProfilePic(rows[2], Marco.Id);
        stage.Loader.FetchOtherUserProfilePic(rows[3], Ann.Id);
        // The name "Avatar_3" fails the userPic test, so this image takes its sprite from the
        // avatar list although the sign-up is "f".
        stage.Loader.ShowPlayerPic(avatar, PicRule_Enum.userPic, "f", "Avatar_3", Ann.Id, AvatarSource_Enum.avatarList);
        // The same name passes facebookOnly, which looks at the sign-up alone, so this image ends
        // with Ann's Facebook picture.
        stage.Loader.ShowPlayerPic(small, PicRule_Enum.facebookOnly, "f", "Avatar_3", Ann.Id, AvatarSource_Enum.resources);
        stage.Host.StepUntil("every Facebook picture", () => rows.Append(small).All(i => i.Sprite?.Name == FacebookPicture.SpriteName), 900);

        Assert.Equal(1, stage.TokenRequests);
        // Same instance, not just the same name: avatarList must hand out the popup manager's own
        // sprite.
        Assert.Same(Casino.Core.Popups.CommonPopUpsManager.instance!.Avatars.Single(s => s.Name == "Avatar_3"), avatar.Sprite);
        // Rows 0 and 3 reach Ann's picture through different methods and must match; row 2 holds
        // Marco's and must differ.
        Assert.True(PictureStage.SamePixels(rows[0], rows[3]));
        Assert.False(PictureStage.SamePixels(rows[0], rows[2]));
        using var http = new HttpClient();
        var token = Newtonsoft.Json.Linq.JObject.Parse(await http.GetStringAsync(stage.Game.StandIn.AppTokenAddress))["access_token"]!.ToString();
        Assert.DoesNotContain(stage.Host.Logs.Lines, l => l.Text.Contains(token));

        // Shown again, the screen asks anew.
        stage.Screen.SetActive(false);
        // Hiding and showing the screen ends the life of the token it held, so the next large
        // picture raises the count from 1 to 2.
        stage.Screen.SetActive(true);
        stage.Loader.FetchOtherUserProfilePic(rows[0], Marco.Id);
        stage.Host.StepUntil("Marco's picture", () => PictureStage.SamePixels(rows[0], rows[2]), 900);
        Assert.Equal(2, stage.TokenRequests);
    }

    /// <summary>
    /// The two rows use different tests. With sign-up "f" and "Avatar_3" the member row keeps the
    /// avatar while the request row shows Facebook, as avatarName and facebookOnly would decide;
    /// with "g" both show the avatar.
    /// </summary>
    [Theory]
    [InlineData("f", "user_pic", true, true)]
    [InlineData("f", "Avatar_3", false, true)]
    [InlineData("g", "Avatar_3", false, false)]
    public async Task Club_member_and_request_rows_show_pictures_by_their_tests(string signUp, string picture, bool memberFacebook, bool requestFacebook)
    {
        await using var stage = await PictureStage.StartAsync();
        var member = Casino.Clubs.EachClubMemberBtnclick.Build(stage.Screen,
            new Casino.Clubs.Records.ClubMembersInfo { _id = "m1", signup_type = signUp, profile_picture = picture, facebook_id = Ann.Id }, 1);
        var request = Casino.Clubs.ClubRequestItem.Build(stage.Screen, new Casino.Clubs.Records.ClubRequestObj
        {
            _id = "r1", user_info = new Casino.Clubs.Records.ClubRequest_UserInfo { _id = "u1", signup_type = signUp, profile_picture = picture, facebook_id = Ann.Id },
        }, 0, 1);

        static string Expected(bool facebook) => facebook ? FacebookPicture.SpriteName : "Avatar_3";
        stage.Host.StepUntil("both rows' pictures", () =>
            member.ProfileImage.Sprite?.Name == Expected(memberFacebook) && request.ProfileImage.Sprite?.Name == Expected(requestFacebook), 900);
        // An upper bound and not an exact count, because with sign-up "g" neither row shows a
        // Facebook picture.
        Assert.True(stage.TokenRequests <= 1, "one app token for the screen at most");
    }

    /// <summary>
    /// Three ways to end without a token: a reply lacking the field, an empty token, and, for null,
    /// a source at another local address that the recording backend does not serve.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("{\"access_token\": \"\"}")]
    [InlineData(null)]
    public async Task Without_a_token_nothing_is_downloaded_and_the_picture_shown_stays(string? answer)
    {
        await using var stage = await PictureStage.StartAsync();
        using var source = new Casino.Tests.Net.Rest.RecordingBackend();
        if (answer is not null) source.Answer(200, answer);
        // Must be set before the first fill, since CountingFacebook and the loader go by this
        // setting when the token is asked for.
        stage.Host.Engine.GetService<GameSettings>().FacebookAppTokenSource = answer is null ? "http://127.0.0.1:9/app-token" : source.Root + "app-token";
        var image = stage.NewImage("Row");
        stage.Loader.ShowDefaultPic(image);
        // Remembers the default sprite so that the end can prove the same instance is still shown,
        // not an equal one set again.
        var before = image.Sprite;

        stage.Loader.ShowPlayerPic(image, PicRule_Enum.userPic, "f", "UserPic", Ann.Id, AvatarSource_Enum.resources);
        stage.Host.StepUntil("the token's answer", () => stage.Host.Logs.Contains("Facebook app token not received"), 900);
        stage.Host.StepSeconds(0.5);

        Assert.Same(before, image.Sprite);
        Assert.Equal("profile_basepic", before?.Name);
        Assert.DoesNotContain(stage.Game.StandInLogs.Lines, l => l.Text.Contains("picture"));
    }

    /// <summary>
    /// The id is checked before anything is sent: both the large and the small form refuse it, no
    /// token is requested, and the default picture stays.
    /// </summary>
    [Fact]
    public async Task An_id_that_is_no_Facebook_id_never_reaches_the_Graph()
    {
        await using var stage = await PictureStage.StartAsync();
        var image = stage.NewImage("Row");
        stage.Loader.ShowDefaultPic(image);

        stage.Loader.ShowPlayerPic(image, PicRule_Enum.userPic, "f", "UserPic", "7/../me?x=", AvatarSource_Enum.resources);
        stage.Loader.FetchSmallFbPic(image, "7/../me?x=");
        stage.Host.StepSeconds(1);

        Assert.Equal(0, stage.TokenRequests);
        Assert.Equal("profile_basepic", image.Sprite?.Name);
        // One line for each of the two calls. The log gives the length of the refused id,
        // "7/../me?x=" being 10 characters, and not the id itself.
        Assert.Equal(2, stage.Host.Logs.Lines.Count(l => l.Text.Contains("a Facebook id of 10 characters")));
    }

    [Fact]
    public async Task The_last_fill_of_an_image_wins_and_a_download_for_a_destroyed_row_is_dropped()
    {
        await using var stage = await PictureStage.StartAsync();
        // Holds the token back for a second, so the large pictures are still waiting when the
        // later fills of the same images are made.
        stage.Game.StandIn.SocialPace.AppTokenDelay = TimeSpan.FromSeconds(1);
        stage.Host.ArrivalBudget = TimeSpan.FromMilliseconds(5);
        var toAvatar = stage.NewImage("ToAvatar");
        var toMarco = stage.NewImage("ToMarco");
        var reference = stage.NewImage("Reference");
        var destroyed = stage.NewImage("Destroyed");

        stage.Loader.FetchOtherUserProfilePic(toAvatar, Ann.Id);
        // The avatar needs no download. Ann's large picture, asked for just before, arrives later
        // and must not replace it.
        stage.Loader.ShowAvatarPic(toAvatar, "Avatar_2", AvatarSource_Enum.resources);
        stage.Loader.FetchOtherUserProfilePic(toMarco, Ann.Id);
        // The small form skips the token, so Marco's picture can arrive before Ann's older request
        // is even sent. The order of calls decides, not the order of arrival.
        stage.Loader.FetchSmallFbPic(toMarco, Marco.Id);
        stage.Loader.FetchSmallFbPic(reference, Marco.Id);
        stage.Loader.FetchOtherUserProfilePic(destroyed, Ann.Id);
        // Destroyed while its fill still waits for the token; the late result must be dropped
        // without touching the dead image, which the check for error lines covers.
        stage.Host.Engine.Destroy(destroyed.GameObject);
        stage.Host.StepUntil("the small picture", () => reference.Sprite?.Name == FacebookPicture.SpriteName, 900);
        stage.Host.StepUntil("the token", () => stage.TokenAnswered, 20_000);
        // Ann's downloads can start only once the token has been answered. Checking sooner would
        // pass even if a late picture overwrote a newer one.
        stage.Host.StepSeconds(1.5);

        Assert.Equal("Avatar_2", toAvatar.Sprite?.Name);
        Assert.True(PictureStage.SamePixels(toMarco, reference));
        Assert.DoesNotContain(stage.Host.Logs.Lines, l => l.Level == Platform.Logging.LogLevel.Error);
    }

    /// <summary>A screen with a loader on the popups' host, the Graph on a stand-in, and the app-token requests counted.</summary>
    private sealed class PictureStage : IAsyncDisposable
    {
        /// <summary>
        /// Set in StartAsync after the host is up, because it wraps the IFacebook the engine
        /// already holds. It is null until then, and only StartAsync builds a stage.
        /// </summary>
        private CountingFacebook _facebook = null!;

        public GameHost Game { get; private set; } = null!;
        public Platform.Headless.HeadlessHost Host => Game.Host;
        public GameObject Screen { get; private set; } = null!;
        public PlayerPicLoader Loader { get; private set; } = null!;
        public int TokenRequests => _facebook.TokenRequests;
        public bool TokenAnswered => _facebook.TokenAnswers > 0;

        public static async Task<PictureStage> StartAsync()
        {
            var stage = new PictureStage { Game = await GameHost.WithGraphAsync() };
            var engine = stage.Host.Engine;
            stage._facebook = new CountingFacebook(engine.GetService<IFacebook>(), engine.GetService<GameSettings>());
            // Replaced before the loader is created, so the loader meets the counting service
            // whether it looks it up at creation or at first use.
            engine.SetService<IFacebook>(stage._facebook);
            stage.Screen = engine.CreateObject("Screen");
            stage.Loader = PlayerPicLoader.On(stage.Screen);
            return stage;
        }

        public Image NewImage(string name) => Screen.AddUiChild(name).GameObject.AddComponent<Image>();

        /// <summary>
        /// False when either image has no sprite or pixels, so wait for both pictures before
        /// reading a false result as "different pictures".
        /// </summary>
        public static bool SamePixels(Image a, Image b) =>
            a.Sprite?.Texture.Pixels is { } x && b.Sprite?.Texture.Pixels is { } y && x.Rgba.AsSpan().SequenceEqual(y.Rgba);

        public ValueTask DisposeAsync() => Game.DisposeAsync();
    }

    /// <summary>The engine's Facebook, counting the requests to the app-token source and their answers.</summary>
    private sealed class CountingFacebook(IFacebook inner, GameSettings settings) : IFacebook
    {
        public int TokenRequests, TokenAnswers;
        public bool IsInitialized => inner.IsInitialized;
        public bool IsLoggedIn => inner.IsLoggedIn;
        public AccessToken? CurrentAccessToken => inner.CurrentAccessToken;
        public void Init() => inner.Init();
        public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<FacebookResult> callback) => inner.LogInWithReadPermissions(permissions, callback);
        public void AppRequest(string message, string title, Action<FacebookResult> callback) => inner.AppRequest(message, title, callback);
        public void LogOut() => inner.LogOut();

        public void API(string query, Action<FacebookResult> callback)
        {
            // Only a query equal to the configured token source is counted; other Graph calls pass
            // straight through. The setting is read on each call, so a test may change it after
            // the stage has started.
            if (query != settings.FacebookAppTokenSource) { inner.API(query, callback); return; }
            TokenRequests++;
            // Counted before the callback runs, and for whatever result comes back, so
            // TokenAnswered means a reply came and not that it held a token.
            inner.API(query, result => { TokenAnswers++; callback(result); });
        }
    }
}
