using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json.Linq;
using Platform.Logging;
using StandIn.Players;
using StandIn.Rest;

namespace StandIn.Profiles;

/// <summary>
/// POST "requestSite/editProfile": the player its "id" names, bound to that player's session,
/// changes name, gender, country, city, age and picture. Only a sound edit is kept (see
/// <see cref="ProfileEdit"/>); anything else is refused with "400" and changes nothing.
/// </summary>
internal static class ProfileEditEndpoint
{
    public const string ApiName = "editProfile";

    public static void Map(StandInRoutes routes)
    {
        var sessions = PlayerSessionCheck.For(routes);
        var players = PlayerStore.Open(routes.Options.DataFolder);
        var countries = RestData.Countries().OfType<JObject>().Select(c => (string?)c["_id"] ?? "").Where(id => id.Length > 0).ToHashSet();
        var log = routes.Options.Log;
        routes.Api.MapPost("/requestSite/editProfile", context => EditAsync(context, sessions, players, countries, log));
    }

    private static async Task EditAsync(HttpContext context, PlayerSessionCheck sessions, PlayerStore players, HashSet<string> countries, Log log)
    {
        if (await RestReply.ReadFormAsync(context, ApiName, log) is not { } form) return;
        if (await sessions.PlayerAsync(context, form, ApiName, "id") is not { } player) return;
        if (ProfileEdit.Read(form, countries) is not { } edit)
        {
            log.Error("<color=red>REST requestSite/editProfile refused: the edit is not a sound profile</color>");
            await RestReply.WriteAsync(context, RestReply.Envelope(ApiName, "400", "Invalid profile details", new JObject()));
            return;
        }
        await players.UpdateAsync(player.Id, p => p with
        {
            Name = edit.Name, Gender = edit.Gender, Country = edit.Country, City = edit.City, Age = edit.Age, ProfilePicture = edit.Picture,
        });
        log.Info("<color=green>Profile: a player edited their profile</color>");
        await RestReply.WriteAsync(context, RestReply.Envelope(ApiName, "200", RestReply.Success, new JObject()));
    }
}

/// <summary>
/// A profile edit the stand-in keeps: the name trimmed to 1 to 20 characters, gender "m" or "f",
/// a listed country id, age 0 to 120, a city of at most 40 characters, and a built-in avatar
/// ("Avatar_1" … "Avatar_8", or the picker's default "Avatar 1") or "UserPic".
/// </summary>
internal sealed record ProfileEdit(string Name, string Gender, string Country, string City, int Age, string Picture)
{
    private static readonly HashSet<string> Pictures =
        [.. Enumerable.Range(1, 8).Select(i => "Avatar_" + i), "Avatar 1", "UserPic"];

    public static ProfileEdit? Read(IFormCollection form, HashSet<string> countries)
    {
        var name = form["name"].ToString().Trim();
        var city = form["address"].ToString().Trim();
        var (gender, country, picture) = (form["gender"].ToString(), form["country"].ToString(), form["profile_picture"].ToString());
        if (name.Length is < 1 or > 20 || city.Length > 40 || gender is not ("m" or "f")) return null;
        if (!countries.Contains(country) || !Pictures.Contains(picture)) return null;
        if (!int.TryParse(form["age"].ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out var age) || age > 120) return null;
        return new ProfileEdit(name, gender, country, city, age, picture);
    }
}
