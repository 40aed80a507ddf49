using System.Security.Cryptography;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json.Linq;
using Platform.Logging;
using StandIn.Players;

namespace StandIn.Rest;

/// <summary>
/// The four ways into an account: the guest sign-up "requestSite/signUpNew", the Facebook login
/// "requestSite/socialLogin", the Facebook link "requestSite/mergeToFb" and the restore by
/// Player-ID "requestSite/loginbyPlayerId". An account is bound to one device at a time (its
/// <c>device_key</c>); every login binds the asking device and starts a new session, so the
/// device that held the account before fails the lobby's device check. Conflicts answer
/// "responseMessage" "201" with the texts the game tells apart.
/// </summary>
internal static class LoginEndpoints
{
    public const string SignUpName = "signUp";
    public const string SocialLoginName = "socialLogin";
    public const string MergeName = "mergeToFb";
    public const string PlayerIdName = "loginbyPlayerId";

    public const string DeviceTaken = "User already exists";
    public const string SocialTaken = "User already exist";
    public const string ElsewhereText = "You have already logged-in on another device";
    public const string NotFoundText = "User not found!";
    public const string UnverifiedText = "Your Facebook login could not be verified. Please log in with Facebook again.";

    /// <summary>The chips a new account starts with; what the client says it brings is not credited.</summary>
    public const long WelcomeChips = 5_000_000;

    private const int NameLimit = 40;

    public static void Map(StandInRoutes routes)
    {
        var players = PlayerStore.Open(routes.Options.DataFolder);
        var log = routes.Options.Log;
        var facebook = new FacebookCheck(Social.SocialStore.Open(routes.Options.DataFolder, log), SettingsStore.Open(routes.Options.DataFolder, log), log);
        routes.Api.MapPost("/requestSite/signUpNew", c => WithForm(c, SignUpName, log, f => SignUp(f, players, log)));
        routes.Api.MapPost("/requestSite/socialLogin", c => WithForm(c, SocialLoginName, log, f => SocialLogin(f, players, facebook, log)));
        var sessions = PlayerSessionCheck.For(routes);
        routes.Api.MapPost("/requestSite/mergeToFb", c => MergeAsync(c, players, sessions, facebook, log));
        routes.Api.MapPost("/requestSite/loginbyPlayerId", c => WithForm(c, PlayerIdName, log, f => ByPlayerId(f, players, log)));
    }

    private static async Task WithForm(HttpContext context, string apiName, Log log, Func<LoginForm, JObject> answer)
    {
        if (await RestReply.ReadFormAsync(context, apiName, log) is not { } form) return;
        await RestReply.WriteAsync(context, answer(new LoginForm(form)));
    }

    /// <summary>
    /// A device that holds an account gets that account offered ("User already exists") unless the
    /// player chose to start fresh, which frees the device and makes a new account.
    /// </summary>
    private static JObject SignUp(LoginForm form, PlayerStore players, Log log)
    {
        var bound = players.FindBy(PlayerStore.Key.DeviceKey, form.DeviceKey);
        if (bound is not null && !form.Flag("fresh_entry"))
            return RestReply.Envelope(SignUpName, "201", DeviceTaken, LoginReply.OldAccount(bound));
        if (bound is not null) Unbind(players, bound);
        var player = Create(players, form, socialId: "");
        log.Info("<color=green>REST signUp: a new guest account</color>");
        return RestReply.Envelope(SignUpName, "200", RestReply.Success, LoginReply.Data(player));
    }

    /// <summary>
    /// A known Facebook id logs in when the account is on this device or the player takes it over
    /// ("replace_device"); on another device the player is asked. An unknown id on a device that
    /// holds a guest account gets that account offered unless the player starts fresh.
    /// </summary>
    private static JObject SocialLogin(LoginForm form, PlayerStore players, FacebookCheck facebook, Log log)
    {
        var socialId = form.Text("social_id");
        if (socialId.Length == 0) return RestReply.Envelope(SocialLoginName, "400", "No social id", new JObject());
        if (!facebook.Verified(form, SocialLoginName)) return RestReply.Envelope(SocialLoginName, "401", UnverifiedText, new JObject());
        if (players.FindBy(PlayerStore.Key.SocialId, socialId) is { } known)
        {
            if (known.DeviceKey.Length > 0 && known.DeviceKey != form.DeviceKey && !form.Flag("replace_device"))
                return RestReply.Envelope(SocialLoginName, "201", ElsewhereText, LoginReply.OldSocialAccount(known));
            return RestReply.Envelope(SocialLoginName, "200", RestReply.Success, LoginReply.Data(Bind(players, known, form.DeviceKey)));
        }
        var bound = players.FindBy(PlayerStore.Key.DeviceKey, form.DeviceKey);
        if (bound is not null && !form.Flag("fresh_entry"))
            return RestReply.Envelope(SocialLoginName, "201", SocialTaken, LoginReply.OldSocialAccount(bound));
        if (bound is not null) Unbind(players, bound);
        var player = facebook.Credit(players, Create(players, form, socialId));
        log.Info("<color=green>REST socialLogin: a new Facebook account</color>");
        return RestReply.Envelope(SocialLoginName, "200", RestReply.Success, LoginReply.Data(player, firstFacebookLogin: true));
    }

    /// <summary>The Facebook link changes a signed-in account: the "sessionId" header must be the session of the account "old_user_id" names.</summary>
    private static async Task MergeAsync(HttpContext context, PlayerStore players, PlayerSessionCheck sessions, FacebookCheck facebook, Log log)
    {
        if (await RestReply.ReadFormAsync(context, MergeName, log) is not { } form) return;
        if (await sessions.PlayerAsync(context, form, MergeName, "old_user_id") is not { } own) return;
        await RestReply.WriteAsync(context, Merge(new LoginForm(form), own, players, facebook, log));
    }

    /// <summary>
    /// Links the signed-in account with the Facebook id. A Facebook id that belongs to another
    /// account is offered ("User already exist"), or, on another device, asked about.
    /// </summary>
    private static JObject Merge(LoginForm form, Player own, PlayerStore players, FacebookCheck facebook, Log log)
    {
        var socialId = form.Text("social_id");
        if (socialId.Length == 0) return RestReply.Envelope(MergeName, "400", "No social id", new JObject());
        if (!facebook.Verified(form, MergeName)) return RestReply.Envelope(MergeName, "401", UnverifiedText, new JObject());
        if (players.FindBy(PlayerStore.Key.SocialId, socialId) is { } other && other.Id != own.Id)
        {
            if (other.DeviceKey.Length > 0 && other.DeviceKey != form.DeviceKey && !form.Flag("replace_device"))
                return RestReply.Envelope(MergeName, "201", ElsewhereText, LoginReply.OldSocialAccount(other));
            if (!form.Flag("replace_device")) return RestReply.Envelope(MergeName, "201", SocialTaken, LoginReply.OldSocialAccount(other));
            return RestReply.Envelope(MergeName, "200", RestReply.Success, LoginReply.Data(Bind(players, other, form.DeviceKey)));
        }
        var first = own.SocialId.Length == 0;
        var linked = players.Update(own.Id, p => p with { SocialId = socialId, ProfilePicture = Clip(form.Text("profile_picture")) })!;
        if (first) linked = facebook.Credit(players, linked);
        log.Info("<color=green>REST mergeToFb: an account linked with Facebook</color>");
        return RestReply.Envelope(MergeName, "200", RestReply.Success, LoginReply.Data(linked, first));
    }

    /// <summary>The account whose public Player-ID this is moves to the asking device with a new session.</summary>
    private static JObject ByPlayerId(LoginForm form, PlayerStore players, Log log)
    {
        if (players.FindBy(PlayerStore.Key.PlayerId, form.Text("player_id").Trim()) is not { } player)
        {
            log.Error("<color=red>REST loginbyPlayerId: no player with that Player-ID</color>");
            return RestReply.Envelope(PlayerIdName, "201", NotFoundText, new JObject());
        }
        var moved = Bind(players, player, form.DeviceKey);
        log.Info("<color=green>REST loginbyPlayerId: an account restored on a device</color>");
        return RestReply.Envelope(PlayerIdName, "200", RestReply.Success, LoginReply.Data(moved));
    }

    /// <summary>Binds the device to this account alone, with a new session.</summary>
    private static Player Bind(PlayerStore players, Player player, string deviceKey)
    {
        if (players.FindBy(PlayerStore.Key.DeviceKey, deviceKey) is { } holder && holder.Id != player.Id) Unbind(players, holder);
        return players.Update(player.Id, p => p with { DeviceKey = deviceKey, SessionId = NewSession() })!;
    }

    private static void Unbind(PlayerStore players, Player player) => players.Update(player.Id, p => p with { DeviceKey = "" });

    private static Player Create(PlayerStore players, LoginForm form, string socialId)
    {
        for (var attempt = 0; ; attempt++)
        {
            var player = new Player
            {
                Id = RandomNumberGenerator.GetHexString(24, lowercase: true),
                PlayerId = RandomNumberGenerator.GetInt32(10_000_000, 100_000_000).ToString(System.Globalization.CultureInfo.InvariantCulture),
                SessionId = NewSession(),
                Name = Clip(form.Text("name")),
                Country = form.Text("country"),
                Gender = form.Text("gender") == "m" ? "m" : "f",
                ProfilePicture = Clip(form.Text("profile_picture")),
                AvailableChips = WelcomeChips,
                DeviceKey = form.DeviceKey,
                SocialId = socialId,
                City = Clip(form.Text("address")),
                Age = (int)Math.Clamp(form.Number("age"), 0, 150),
            };
            try
            {
                players.Add(player);
                return player;
            }
            catch (InvalidOperationException) when (attempt < 5)
            {
                // A Player-ID drawn twice: draw again.
            }
        }
    }

    private static string NewSession() => Guid.NewGuid().ToString();

    private static string Clip(string text) => text.Length <= NameLimit ? text : text[..NameLimit];
}
