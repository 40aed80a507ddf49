/*
 * Feeds whole profile forms to ProfileEdit.Read with a set of one listed country and checks
 * whether an edit comes back. Rows with an expected name are accepted. Each of the others spoils
 * one field of a form that is otherwise sound, so a refusal points to that field's rule.
 */
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Primitives;
using StandIn.Profiles;

namespace StandIn.Tests.Profiles;

/// <summary>Which edits the stand-in keeps: a sound name, gender, listed country, age and built-in picture, nothing else.</summary>
public sealed class ProfileEditTests
{
    private const string Listed = "8eabe4dc7beaa2d59b4a1713";
    private static readonly HashSet<string> Countries = [Listed];

    /// <summary>
    /// The accepted rows mark the limits: spaces around the name are trimmed, 20 characters pass
    /// while 21 fail, and ages 0 and 120 pass while -1 and 121 fail.
    /// </summary>
    [Theory]
    [InlineData("  Grace  ", "f", Listed, "41", "Avatar_6", "Grace")]
    [InlineData("Twenty characters ok", "m", Listed, "0", "UserPic", "Twenty characters ok")]
    [InlineData("Ada", "m", Listed, "120", "Avatar 1", "Ada")]
    [InlineData("   ", "m", Listed, "30", "Avatar_1", null)]
    [InlineData("Twenty-one characters", "m", Listed, "30", "Avatar_1", null)]
    [InlineData("Ada", "x", Listed, "30", "Avatar_1", null)]
    [InlineData("Ada", "m", "not-a-country", "30", "Avatar_1", null)]
    [InlineData("Ada", "m", Listed, "121", "Avatar_1", null)]
    [InlineData("Ada", "m", Listed, "-1", "Avatar_1", null)]
    [InlineData("Ada", "m", Listed, "30", "../Avatar_1", null)]
    [InlineData("Ada", "m", Listed, "30", "Avatar_9", null)]
    public void Only_a_sound_edit_is_read(string name, string gender, string country, string age, string picture, string? kept)
    {
        var form = new FormCollection(new Dictionary<string, StringValues>
        {
            ["name"] = name, ["gender"] = gender, ["country"] = country, ["address"] = "Tirana", ["age"] = age, ["profile_picture"] = picture,
        });

        // Read gives null for a refused form, which the null-conditional turns into the expected
        // null.
        Assert.Equal(kept, ProfileEdit.Read(form, Countries)?.Name);
    }
}
