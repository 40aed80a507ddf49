using Casino.Login;

namespace Casino.Social.Pictures;

/// <summary>The three tests by which a screen chooses the Facebook picture over an avatar.</summary>
public enum PicRule_Enum
{
    /// <summary>A Facebook player whose picture name is exactly "UserPic".</summary>
    userPic,
    /// <summary>A Facebook player whose picture name does not contain "Avatar".</summary>
    avatarName,
    /// <summary>Any Facebook player; the small picture, without a token.</summary>
    facebookOnly,
}

/// <summary>Where an avatar sprite is looked up: the built-in avatar resources, or the scene's avatar list.</summary>
public enum AvatarSource_Enum { resources, avatarList }

/// <summary>
/// The picture rules without a screen: the three tests, which names are built-in avatars, and the
/// two Graph addresses. Only an id of 1 to 32 decimal digits enters an address, and addresses are
/// built on the Graph base with a URI builder, so no text from the wire can change their path or query.
/// </summary>
public static class PicRules
{
    public const string FacebookSignUp = "f";
    public const string ResourceFolder = "Sprites/";
    public const string DefaultAvatar = "profile_basepic";

    /// <summary>The sign-up picker's name for its first avatar when none was tapped.</summary>
    public const string PickerDefault = "Avatar 1";

    /// <summary>Whether the test passes: the Facebook picture is shown; otherwise the avatar named by <paramref name="picture"/>.</summary>
    public static bool ShowsFacebook(PicRule_Enum rule, string signup_type, string picture) => signup_type == FacebookSignUp && rule switch
    {
        PicRule_Enum.userPic => picture == FacebookPicture.SpriteName,
        PicRule_Enum.avatarName => !picture.Contains("Avatar", StringComparison.Ordinal),
        _ => true,
    };

    /// <summary>The built-in sprite a picture name selects, or null: only the built-in avatars' names (and the picker's default) select one.</summary>
    public static string? BuiltInAvatar(string name)
    {
        if (name == PickerDefault) return AvatorBtnFunctionality.AvatarNames[0];
        return AvatorBtnFunctionality.AvatarNames.Contains(name) || name == DefaultAvatar ? name : null;
    }

    /// <summary>A Facebook user id as the Graph issues them: 1 to 32 decimal digits.</summary>
    public static bool IsFacebookId(string id) => id.Length is >= 1 and <= 32 && id.All(char.IsAsciiDigit);

    /// <summary>The large picture with the app token, on the Graph base's scheme and host; null for an id that is not one.</summary>
    public static Uri? LargeAddress(string graphBase, string id, string token) =>
        Address(graphBase, id, "type=large&access_token=" + Uri.EscapeDataString(token));

    /// <summary>The small picture without a token, on the Graph base's scheme and host; null for an id that is not one.</summary>
    public static Uri? SmallAddress(string graphBase, string id) => Address(graphBase, id, "width=100&height=100");

    private static Uri? Address(string graphBase, string id, string query)
    {
        if (!IsFacebookId(id) || !Uri.TryCreate(graphBase, UriKind.Absolute, out var graph) || graph.Scheme is not ("http" or "https")) return null;
        var path = graph.AbsolutePath.EndsWith('/') ? graph.AbsolutePath : graph.AbsolutePath + "/";
        return new UriBuilder(graph) { Path = path + id + "/picture", Query = query, Fragment = "" }.Uri;
    }
}
