/*
 * Reports a player's daily bonus and books its collection. GetAsync only reads: it takes the chips
 * and the record from DailyBonusStore and adds the counts behind the rewards. SaveAsync checks
 * form, session and claimed amount in that order, then lets DailyBonusStore.Collect run a callback
 * in which DailyBonusRule decides whether the bonus is due and what it pays. Both replies share
 * the fields built by State, and both handlers take the time from the configured clock.
 */
using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json.Linq;
using Platform.Logging;
using StandIn.Rest;

namespace StandIn.Rewards;

/// <summary>
/// POST "requestSite/getSpinDetails" (the daily bonus state of the form's "id") and POST
/// "requestSite/saveSpinDetails" (a collection: changes the player's state). The save credits
/// what the operator computes from its own record and settings, never the form's "chips": the
/// day, like and friend rewards plus the wheel sector that "last_won" names. A save while the
/// bonus is not due (a retry of one already credited) credits nothing and answers the record as it
/// stands. Dates are "yyyy-MM-dd" and times "HH:mm:ss", in UTC.
/// </summary>
internal static class DailyBonusEndpoints
{
    /// <summary>
    /// Goes into the reply's "api_Name", and through the helpers below into the path their log
    /// lines name.
    /// </summary>
    public const string GetName = "getSpinDetails";
    public const string SaveName = "saveSpinDetails";

    /// <summary>What a player who never collected is told of the last collection: long ago, so the bonus is due.</summary>
    private static readonly DateTime NeverCollected = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The stores, the session check and the clock are obtained once here and shared by all
    /// requests; the reward settings are not, since SaveAsync reads them per call.
    /// </summary>
    public static void Map(StandInRoutes routes)
    {
        var bonus = DailyBonusStore.Open(routes.Options.DataFolder);
        var settings = SettingsStore.Open(routes.Options.DataFolder);
        var sessions = PlayerSessionCheck.For(routes);
        var (clock, log) = (routes.Options.Clock, routes.Options.Log);
        routes.Api.MapPost("/requestSite/getSpinDetails", context => GetAsync(context, bonus, clock, log));
        routes.Api.MapPost("/requestSite/saveSpinDetails", context => SaveAsync(context, bonus, settings, sessions, clock, log));
    }

    private static async Task GetAsync(HttpContext context, DailyBonusStore bonus, TimeProvider clock, Log log)
    {
        // Null means PlayerIdAsync has already answered with an error.
        if (await PlayerIdAsync(context, GetName, log) is not { } id) return;
        var now = clock.GetUtcNow().UtcDateTime;
        // The chip balance doubles as the existence check: null stands for an unknown player,
        // while a balance of 0 still gets a normal reply.
        if (bonus.ChipsOf(id) is not { } chips)
        {
            await NotFoundAsync(context, GetName, id, log);
            return;
        }
        var record = bonus.Read(id);
        var data = State(id, chips, record, now);
        data["total_likes"] = record.TotalLikes;
        data["friend_count"] = record.FriendCount;
        // Days counted before today's collection; a save stores this count plus one.
        data["spin_day_count"] = DailyBonusRule.CountedDays(record, now);
        await RestReply.WriteAsync(context, RestReply.Envelope(GetName, "200", RestReply.Success, data));
    }

    private static async Task SaveAsync(HttpContext context, DailyBonusStore bonus, SettingsStore settings, PlayerSessionCheck sessions,
        TimeProvider clock, Log log)
    {
        if (await RestReply.ReadFormAsync(context, SaveName, log) is not { } form) return;
        if (await sessions.PlayerAsync(context, form, SaveName, "id") is null) return;
        var id = form["id"].ToString();
        // AllowLeadingSign admits only digits with an optional sign, so "500" and "-5" parse,
        // while "", "1,000" and " 500" get the 400 reply. Whether the number is payable is left to
        // DailyBonusRule.Credit.
        if (!long.TryParse(form["last_won"].ToString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var claimed))
        {
            log.Error("<color=red>REST requestSite/saveSpinDetails refused: no readable \"last_won\" in its form</color>");
            await RestReply.WriteAsync(context, RestReply.Envelope(SaveName, "400", "The form could not be read", new JObject()), StatusCodes.Status400BadRequest);
            return;
        }
        // Taken once, so the due check, the day count, the stored collection time and the reply's
        // current time agree even when the request spans midnight.
        var now = clock.GetUtcNow().UtcDateTime;
        var rewards = Settings(settings);
        // The callback returns null both when the bonus is not due and when the claim fits no
        // reward; this flag tells the two apart afterwards.
        var mismatch = false;
        // Returning null books nothing. Otherwise the callback returns the new record with the
        // chips to credit: with 2 counted days it stores DayCount 3, and LastWon holds the
        // computed credit, not the claimed figure.
        var (booked, chips) = bonus.Collect(id, record =>
        {
            if (!DailyBonusRule.Due(record, now)) return null;
            if (DailyBonusRule.Credit(record, now, rewards, claimed) is not { } credit)
            {
                mismatch = true;
                return null;
            }
            return (record with { LastCollected = now, DayCount = DailyBonusRule.CountedDays(record, now) + 1, LastWon = credit }, credit);
        });
        // Tested before the mismatch flag, because null chips mean there is no such player and
        // chips.Value below relies on a balance.
        if (chips is null)
        {
            await NotFoundAsync(context, SaveName, id, log);
            return;
        }
        if (mismatch)
        {
            log.Error($"<color=red>REST requestSite/saveSpinDetails refused: {claimed} is no bonus the wheel can pay today; nothing credited</color>");
            await RestReply.WriteAsync(context, RestReply.Envelope(SaveName, "400", "The bonus does not match today's rewards", new JObject()), StatusCodes.Status400BadRequest);
            return;
        }
        // Read back from the store so that a repeated save, where booked is null, still reports
        // the stored collection and gets a 200.
        var record = bonus.Read(id);
        if (booked is null) log.Info($"REST requestSite/saveSpinDetails: the bonus was collected already at {record.LastCollected:O}; nothing credited again");
        else log.Info($"<color=green>REST requestSite/saveSpinDetails: {booked.LastWon} chips credited, day {booked.DayCount}</color>");
        await RestReply.WriteAsync(context, RestReply.Envelope(SaveName, "200", RestReply.Success, State(id, chips.Value, record, now)));
    }

    /// <summary>The fields both replies share, in the records' order.</summary>
    private static JObject State(string id, long chips, DailyBonusRecord record, DateTime now)
    {
        // With no collection yet, the reply carries "1970-01-01" and "00:00:00" instead of nulls.
        var last = record.LastCollected ?? NeverCollected;
        return new JObject
        {
            ["_id"] = id,
            ["chips"] = chips,
            ["last_won"] = record.LastWon,
            ["last_spin_played_date"] = last.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
            ["last_spin_played_time"] = last.ToString("HH:mm:ss", CultureInfo.InvariantCulture),
            ["current_date"] = now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
            ["current_time"] = now.ToString("HH:mm:ss", CultureInfo.InvariantCulture),
        };
    }

    /// <summary>The per-unit rewards and the wheel prizes 1 to 14 of the settings.</summary>
    internal static DailyRewardSettings Settings(SettingsStore settings)
    {
        // SettingsStore.Read leaves out names it does not hold; a missing reward then counts as 0
        // and a missing prize list as empty.
        var values = settings.Read(["daily_login_reward", "daily_like_reward", "daily_friends_reward", "daily_wheel_prizes"]);
        // Drops the list's first entry, so prize 1 sits at index 0: [0, 100, 200] becomes [100,
        // 200].
        var prizes = values["daily_wheel_prizes"] is JArray list ? list.Skip(1).Select(v => v.Value<long>()).ToList() : [];
        return new DailyRewardSettings(values.Value<int>("daily_login_reward"), values.Value<int>("daily_like_reward"),
            values.Value<int>("daily_friends_reward"), prizes);
    }

    /// <summary>
    /// Returns the form's id, or null once a 400 reply is written; callers must then stop. A
    /// missing field reads as empty text and is refused like an empty one.
    /// </summary>
    private static async Task<string?> PlayerIdAsync(HttpContext context, string apiName, Log log)
    {
        if (await RestReply.ReadFormAsync(context, apiName, log) is not { } form) return null;
        var id = form["id"].ToString();
        if (id.Length > 0) return id;
        log.Error($"<color=red>REST requestSite/{apiName} refused: no \"id\" in its form</color>");
        await RestReply.WriteAsync(context, RestReply.Envelope(apiName, "400", "The form could not be read", new JObject()), StatusCodes.Status400BadRequest);
        return null;
    }

    private static async Task NotFoundAsync(HttpContext context, string apiName, string id, Log log)
    {
        // The id comes from the request, so it is clipped before it goes into the log.
        log.Error($"<color=red>REST requestSite/{apiName}: no player with the id \"{LogText.Clip(id)}\"</color>");
        await RestReply.WriteAsync(context, RestReply.Envelope(apiName, "404", "User not found", new JObject()), StatusCodes.Status404NotFound);
    }
}
