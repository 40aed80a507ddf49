using Casino.Core.Popups;
using Casino.Net.Rest;
using Newtonsoft.Json.Linq;
using Platform.Drawing;
using Platform.Facebook;
using Platform.Hosting;
using Platform.Objects;
using Platform.World;

namespace Casino.Login;

/// <summary>
/// The one Facebook component, alive as long as the app: the login with "public_profile", the
/// "/me" reply that fills the sign-up panel or (with the own profile open) links the account,
/// the pictures (FB_ManagerScript.Pictures), and the invitations with their result in popup 25.
/// It keeps the Facebook identity and the last picture for the other screens.
/// </summary>
public sealed partial class FB_ManagerScript : Behaviour
{
    public const string MeQuery = "/me?fields=id,name,email,first_name,last_name";
    public const string PictureAddressQuery = "/me/picture?redirect=false";
    public const string InviteMessage = "Play & Win Slots!";
    public const string InviteTitle = "VLM Casino";
    public const string InviteSent = "Invitation Successfully Sent";
    public const string InviteFailed = "Sending Of Invitation Was Unsuccessfull. Please try again. ";

    private const int OwnProfilePopUp = 3;
    private const int MessagePopUp = 25;

    public static FB_ManagerScript? instance;

    /// <summary>Raised when <c>UpdateProfilePic</c> has set a new picture.</summary>
    public static APIResponse.ProfileDetailsDataFetched? mProfileDetailsDataFetched;

    /// <summary>Receives every downloaded picture; its object name is the picture name the sign-up sends.</summary>
    public SpriteRenderer UserPic = null!;

    /// <summary>The last downloaded Facebook picture; null until one arrived.</summary>
    public Sprite? UserDP;

    public string fbUserId = "";
    public string fbFirstname = "";
    public string fbLastname = "";
    public string fbEmail = "";

    /// <summary>Facebook has a live login of this component's user: the SDK's flag and a known id.</summary>
    public static bool IsLoggedIn => instance is { } fb && fb.Facebook.IsLoggedIn && fb.fbUserId.Length > 0;

    /// <summary>The user access token of the current login ("" without one), sent with the social login and link for the operator to check.</summary>
    public string UserAccessToken => Facebook.CurrentAccessToken?.TokenString ?? "";

    private IFacebook Facebook => Engine.GetService<IFacebook>();

    public static FB_ManagerScript Create(Engine engine)
    {
        engine.CreateObject(nameof(FB_ManagerScript)).AddComponent<FB_ManagerScript>();
        return instance!;
    }

    protected override void Awake()
    {
        if (!KeepFirstInstance(() => instance, v => instance = v)) return;
        Engine.Disposing += () => mProfileDetailsDataFetched = null;
        var picture = Engine.CreateObject(FacebookPicture.SpriteName);
        picture.SetParent(GameObject);
        UserPic = picture.AddComponent<SpriteRenderer>();
        picture.SetActive(false);
        Facebook.Init();
    }

    /// <summary>The sign-up panel's FACEBOOK: the SDK's login with the read permission "public_profile".</summary>
    public void FBLogInClick() => Facebook.LogInWithReadPermissions(["public_profile"], AuthCallback);

    /// <summary>The friends popup's invite: an app request; its result shows in popup 25.</summary>
    public void FB_AppInvite() => Facebook.AppRequest(InviteMessage, InviteTitle, InviteCallBack);

    public Sprite? FunctionToGetFBProfilePhoto() => UserDP;

    private void AuthCallback(FacebookResult result)
    {
        if (!Facebook.IsLoggedIn)
        {
            Engine.Log.Info("User cancelled login");
            return;
        }
        fbUserId = Facebook.CurrentAccessToken?.UserId ?? "";
        Engine.Log.Info("Facebook user " + fbUserId);
        Facebook.API(MeQuery, UserCallBack);
    }

    private void UserCallBack(FacebookResult result)
    {
        if (result.Error.Length > 0)
        {
            Engine.Log.Warning(" Could Not Connect To Facebook! Please Try Again. ");
            return;
        }
        var me = result.ResultDictionary ?? new JObject();
        // Names and e-mail stay out of the log.
        Engine.Log.Info($"Facebook profile received ({me.Count} fields)");
        fbFirstname = Text(me, "first_name");
        fbLastname = Text(me, "last_name");
        if (IsOwnProfileOpen())
        {
            StartCoroutine(fetchProfilePic_FBConnect(FacebookPicture.GraphBase(Engine) + fbUserId + "/picture?width=100&height=100"));
            return;
        }
        if (fbFirstname.Length + fbLastname.Length > 0) InitialLoginSc.instance?.FillFromFacebook(fbFirstname + " " + fbLastname);
        Facebook.API(PictureAddressQuery, ProfilePhotoCallback);
    }

    private void ProfilePhotoCallback(FacebookResult result)
    {
        if (result.Error.Length > 0 || result.Cancelled) return;
        if (result.ResultDictionary?["data"]?["url"] is not JValue { Type: JTokenType.String } url) return;
        Engine.Log.Info("Facebook picture address received");
        StartCoroutine(fetchProfilePic((string)url!));
    }

    private void InviteCallBack(FacebookResult? result)
    {
        if (result is null) return;
        string text;
        if (result.Cancelled)
        {
            Engine.Log.Info("Challenge cancelled.");
            text = InviteFailed;
        }
        else if (result.Error.Length == 0)
        {
            Engine.Log.Info("Challenge was successful" + result.RawResult);
            text = InviteSent;
        }
        else
        {
            Engine.Log.Warning(" Error in Challenge" + result.Error);
            text = InviteFailed;
        }
        if (CommonPopUpsManager.instance is not { } popUps) return;
        popUps.content_str = text;
        popUps.OpenCommonPopUp(MessagePopUp, true);
    }

    internal static bool IsOwnProfileOpen() =>
        CommonPopUpsManager.instance is { } popUps && OwnProfilePopUp < popUps.PopUpUILists.Count && popUps.PopUpUILists[OwnProfilePopUp] is { ActiveSelf: true };

    private static string Text(JObject reply, string key) => reply[key] is JValue { Type: JTokenType.String } value ? (string)value! : "";
}
