using System.Globalization;
using Casino.Net.Rest.Records;
using Platform.Device;

namespace Casino.Net.Rest;

// Senders of the login and profile operations.
public sealed partial class ApiCalling
{
    /// <summary>Guest sign-up: the record's fields under their own names.</summary>
    public void FunctionTocallApi(InputUserLogin _inputParam) =>
        Send(CurrentAPIResponseEnum.SignUp, Apikeyname.AWS_Initial_Login_URL, Indicator.Spinner, Refusal.Close,
            (Apikeyname.User_Name, _inputParam.name),
            (Apikeyname.profile_picture, _inputParam.profile_picture),
            (Apikeyname.profile_picture_type, _inputParam.profile_picture_type),
            (Apikeyname.User_Gender, _inputParam.gender),
            (Apikeyname.Country_Code, _inputParam.country),
            (Apikeyname.Device_Key, _inputParam.device_key),
            (Apikeyname.Device_Type, Digits(_inputParam.device_type)),
            (Apikeyname.Available_Chips, Digits(_inputParam.available_chips)),
            (Apikeyname.Age, Digits(_inputParam.age)),
            (Apikeyname.Address, _inputParam.address),
            (Apikeyname.fresh_entry, _inputParam.fresh_entry),
            (Apikeyname.old_user_id, _inputParam.old_user_id));

    /// <summary>Facebook login.</summary>
    public void FunctionToCallSocialLoginApi(InputUserSocialLogin _inputParam) =>
        Send(CurrentAPIResponseEnum.SocialLogin, Apikeyname.AWS_Social_Login_URL, Indicator.Spinner, Refusal.Close, SocialFields(_inputParam));

    /// <summary>Links the signed-in account with Facebook; the same form as the Facebook login.</summary>
    public void FunctionToCallMergeSocialIdApi(InputUserSocialLogin _inputParam) =>
        Send(CurrentAPIResponseEnum.SocialIDMerge, Apikeyname.AWS_Social_Merge_URL, Indicator.Spinner, Refusal.Close, SocialFields(_inputParam));

    /// <summary>Restores an account by its Player-ID on this device.</summary>
    public void FunctionToCallOldPlyerDataFetch(string player_id) =>
        Send(CurrentAPIResponseEnum.OldPlayerFetch, Apikeyname.AWS_Old_PlayerID_URL,
            ("player_id", player_id),
            (Apikeyname.Device_Key, Engine.GetService<DeviceServices>().DeviceId));

    /// <summary>The country list: the only GET. It has no form (the shared form stays as it was) and no indicator.</summary>
    public void FunctionTocallCountryListApi()
    {
        if (!PassGate(Refusal.ErrorPopUp)) return;
        mCurrentAPIResponseEnum = CurrentAPIResponseEnum.CountryList;
        StartCoroutine(FunctionToCallWebAPI(Apikeyname.AWS_Country_List_URL, true));
    }

    /// <summary>The own profile.</summary>
    public void FunctionTocallPlayerProfileDetailsApi() =>
        Send(CurrentAPIResponseEnum.profileDetails, Apikeyname.AWS_get_playerProfile_URL, (Apikeyname.PlayerUserId, OwnId));

    /// <summary>Another player's profile.</summary>
    public void FunctionTocallOtherPlayerProfileDetailsApi(string otherPlayer_ID) =>
        Send(CurrentAPIResponseEnum.profileDetails, Apikeyname.AWS_get_playerProfile_URL, (Apikeyname.PlayerUserId, otherPlayer_ID));

    /// <summary>The profile of the account named by the last account-conflict reply.</summary>
    public void FunctionTocallExistingPlayerProfileDetailsApi() =>
        Send(CurrentAPIResponseEnum.profileDetails, Apikeyname.AWS_get_playerProfile_URL,
            (Apikeyname.PlayerUserId, APIResponse.instance?.oldUserExistID ?? ""));

    /// <summary>Saves the edited profile; it sends the own user id, not the record's <c>id</c>.</summary>
    public void FunctionToCallEditProfileApi(InputUserEdit _inputParam) =>
        Send(CurrentAPIResponseEnum.EditProfile, Apikeyname.AWS_Edit_profile_URL, Indicator.Spinner, Refusal.Close,
            (Apikeyname.User_Name, _inputParam.name),
            (Apikeyname.User_Gender, _inputParam.gender),
            (Apikeyname.Country_Code, _inputParam.country),
            (Apikeyname.PlayerUserId, OwnId),
            (Apikeyname.Address, _inputParam.location),
            (Apikeyname.Age, Digits(_inputParam.age)),
            (Apikeyname.profile_picture, _inputParam.profile_picture),
            (Apikeyname.profile_picture_type, _inputParam.profile_picture_type));

    private static (string, string)[] SocialFields(InputUserSocialLogin input) =>
    [
        (Apikeyname.User_Name, input.name),
        (Apikeyname.Country_Code, input.country),
        (Apikeyname.User_Gender, input.gender),
        (Apikeyname.Device_Key, input.device_key),
        (Apikeyname.Device_Type, Digits(input.device_type)),
        (Apikeyname.social_id, input.social_id),
        (Apikeyname.social_type, input.social_type),
        (Apikeyname.profile_picture, input.profile_picture),
        (Apikeyname.profile_picture_type, input.profile_picture_type),
        (Apikeyname.Available_Chips, Digits(input.available_chips)),
        (Apikeyname.Age, Digits(input.age)),
        (Apikeyname.Address, input.address),
        (Apikeyname.fresh_entry, input.fresh_entry),
        (Apikeyname.old_user_id, input.old_user_id),
        (Apikeyname.replace_device, input.replace_device),
        (Apikeyname.fb_free_chip, input.fb_free_chip),
        // Not in the operator's form: a peer that does not check the token ignores it.
        (Apikeyname.access_token, input.access_token),
    ];

    /// <summary>An integer as form text: decimal digits, a leading minus when negative, no grouping.</summary>
    private static string Digits(long value) => value.ToString(CultureInfo.InvariantCulture);
}
