/*
 * Checks PicRules as pure functions, with no host or engine started. ShowsFacebook decides between
 * the Facebook picture and an avatar, BuiltInAvatar turns a stored name into a sprite name, and
 * LargeAddress and SmallAddress build the download addresses. A refusal is a null result in the
 * last three, so callers have to handle null and not an exception.
 */
using Casino.Social.Pictures;

namespace Casino.Tests.Social.Pictures;

/// <summary>The picture rules without a screen: the three tests, the built-in avatar names and the Graph addresses.</summary>
public sealed class PicRulesTests
{
    /// <summary>
    /// The sign-up must be exactly "f": an empty value or "F" fails all three tests. With "f",
    /// userPic needs the name "UserPic", avatarName accepts "user_pic" as well, and facebookOnly
    /// ignores the name, so even "Avatar 1" passes it.
    /// </summary>
    [Theory]
    // signup, picture: userPic, avatarName, facebookOnly
    [InlineData("f", "Avatar 1", false, false, true)]
    [InlineData("f", "user_pic", false, true, true)]
    [InlineData("f", "UserPic", true, true, true)]
    [InlineData("", "UserPic", false, false, false)]
    [InlineData("F", "UserPic", false, false, false)]
    public void The_three_tests_pick_the_Facebook_picture_by_sign_up_and_name(string signup, string picture, bool userPic, bool avatarName, bool facebookOnly) =>
        Assert.Equal((userPic, avatarName, facebookOnly), (
            PicRules.ShowsFacebook(PicRule_Enum.userPic, signup, picture),
            PicRules.ShowsFacebook(PicRule_Enum.avatarName, signup, picture),
            PicRules.ShowsFacebook(PicRule_Enum.facebookOnly, signup, picture)));

    /// <summary>
    /// A space becomes an underscore, so "Avatar 1" gives "Avatar_1". A name outside the set, a
    /// path or an empty text gives null and not a guess.
    /// </summary>
    [Theory]
    [InlineData("Avatar_3", "Avatar_3")]
    [InlineData("Avatar 1", "Avatar_1")]
    [InlineData("profile_basepic", "profile_basepic")]
    [InlineData("Avatar_9", null)]
    [InlineData("../Sprites/Avatar_1", null)]
    [InlineData("UserPic", null)]
    [InlineData("", null)]
    public void Only_a_built_in_avatar_s_name_selects_a_sprite(string name, string? sprite) => Assert.Equal(sprite, PicRules.BuiltInAvatar(name));

    /// <summary>
    /// The third id has 33 digits, one over the limit. The fifth is made of full-width digits,
    /// which Unicode counts as digits, so the check must accept ASCII 0 to 9 only.
    /// </summary>
    [Theory]
    [InlineData("7/../me?x=")]
    [InlineData("")]
    [InlineData("123456789012345678901234567890123")]
    [InlineData("12a")]
    [InlineData("１２")]
    [InlineData("12 ")]
    public void An_id_that_is_not_1_to_32_digits_makes_no_address(string id)
    {
        Assert.Null(PicRules.LargeAddress("http://127.0.0.1:9/graph/", id, "t"));
        Assert.Null(PicRules.SmallAddress("http://127.0.0.1:9/graph/", id));
    }

    /// <summary>
    /// The second base has no closing slash, yet its "graph" segment must survive the joining.
    /// Escaping turns "a+b&amp;c=" into "a%2Bb%26c%3D"; a raw ampersand would end the token early.
    /// </summary>
    [Theory]
    [InlineData("https://graph.example/", "https://graph.example/100000000000001/picture?type=large&access_token=a%2Bb%26c%3D", "https://graph.example/100000000000001/picture?width=100&height=100")]
    [InlineData("http://127.0.0.1:8443/graph", "http://127.0.0.1:8443/graph/100000000000001/picture?type=large&access_token=a%2Bb%26c%3D", "http://127.0.0.1:8443/graph/100000000000001/picture?width=100&height=100")]
    public void Both_forms_stand_on_the_Graph_base_with_its_scheme_and_the_token_escaped(string graph, string large, string small)
    {
        Assert.Equal(large, PicRules.LargeAddress(graph, "100000000000001", "a+b&c=")!.AbsoluteUri);
        Assert.Equal(small, PicRules.SmallAddress(graph, "100000000000001")!.AbsoluteUri);
    }

    [Fact]
    public void A_Graph_base_that_is_not_http_makes_no_address() =>
        Assert.Null(PicRules.SmallAddress("file:///etc/", "1"));
}
