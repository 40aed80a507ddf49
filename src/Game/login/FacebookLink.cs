using System.Globalization;
using Casino.Core.State;
using Casino.Net.Rest;
using Casino.Net.Rest.Records;
using Platform.Device;
using Platform.Hosting;

namespace Casino.Login;

/// <summary>
/// The link of the signed-in account with Facebook ("requestSite/mergeToFb"), as the own profile
/// sends it: the Facebook identity of <see cref="FB_ManagerScript"/>, the profile's country,
/// gender, age, city and chips, and the user access token for the operator to check.
/// </summary>
public static class FacebookLink
{
    /// <summary>
    /// With <paramref name="isFreshAccNeeded"/> false the own account is linked; true links the
    /// account the last conflict named, as a fresh entry. The conflict panels stay as they are.
    /// </summary>
    public static void FunctionToFBConnect(Engine engine, bool isFreshAccNeeded)
    {
        var own = AppSpecficData.instance?.userLoginData.data._id ?? "";
        var old = APIResponse.instance?.oldUserExistID ?? "";
        ApiCalling.instance?.FunctionToCallMergeSocialIdApi(Input(engine, isFreshAccNeeded ? "true" : "false", isFreshAccNeeded ? old : own, "false"));
    }

    /// <summary>The take-over from the logged-in-elsewhere prompt: the panels hide, the conflict's account moves to this device.</summary>
    public static void FunctionToFBConnectAfterLogout(Engine engine)
    {
        InitialLoginSc.HideConflictPanels();
        ApiCalling.instance?.FunctionToCallMergeSocialIdApi(Input(engine, "false", APIResponse.instance?.oldUserExistID ?? "", "true"));
    }

    internal static InputUserSocialLogin Input(Engine engine, string freshEntry, string oldUserId, string replaceDevice)
    {
        var fb = FB_ManagerScript.instance;
        var basic = AppSpecficData.instance?.playerProfileData.data.basic ?? new Casino.Social.Records.ProfileBasic();
        var device = engine.GetService<DeviceServices>();
        return new InputUserSocialLogin
        {
            name = (fb?.fbFirstname ?? "") + " " + (fb?.fbLastname ?? ""),
            gender = basic.gender,
            country = basic.location.countryId.Length > 0 ? basic.location.countryId : basic.location.country,
            device_key = device.DeviceId,
            device_type = device.Platform == Platform.Settings.PlatformKind.IPhone ? 2 : 1,
            social_id = fb?.fbUserId ?? "",
            social_type = "f",
            profile_picture = "user_pic",
            profile_picture_type = "Avatar",
            available_chips = basic.totalAvailableChips,
            age = int.TryParse(basic.age, NumberStyles.None, CultureInfo.InvariantCulture, out var age) ? age : 0,
            address = basic.location.city,
            fresh_entry = freshEntry,
            replace_device = replaceDevice,
            old_user_id = oldUserId,
            fb_free_chip = "100000",
            access_token = fb?.UserAccessToken ?? "",
        };
    }
}
