using Platform.Logging;
using StandIn.Players;
using StandIn.Social;

namespace StandIn.Rest;

/// <summary>
/// The operator's side of a Facebook login or link: the form's "access_token" must be a user
/// token its identity provider issued to the very "social_id" claimed, or no account is bound to
/// it; the first Facebook login of an account is credited the settings' "fb_free_chip" (the
/// client's own "fb_free_chip" claim is not read).
/// </summary>
internal sealed class FacebookCheck(SocialStore social, SettingsStore settings, Log log)
{
    public bool Verified(LoginForm form, string apiName)
    {
        if (social.AccountOf(form.Text("access_token")) is { } account && account.Id == form.Text("social_id")) return true;
        log.Error($"<color=red>REST {apiName} refused: the Facebook id comes without a token of its own</color>");
        return false;
    }

    /// <summary>The Facebook login bonus onto the player's chips, through the player store.</summary>
    public Player Credit(PlayerStore players, Player player)
    {
        var bonus = settings.Read(["fb_free_chip"])["fb_free_chip"]?.ToObject<long>() ?? 0;
        if (bonus <= 0) return player;
        return players.Update(player.Id, p => p with { AvailableChips = Chips.Add(p.AvailableChips, bonus) }) ?? player;
    }
}
