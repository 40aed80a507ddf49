/*
 * Serves the wheel's list, map and two saves over a draw kept in the store for each player. The
 * list shows the pending draw or makes one; a save must match it, is settled through
 * WheelStore.Spend, and then makes the next draw for its reply. Earth slices are saved through
 * SaveMapAsync and the other kinds through SaveCategoryAsync. Each operation first needs a
 * readable form and a player from the session check, and stops if either is missing.
 */
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json.Linq;
using Platform.Logging;
using StandIn.Players;
using StandIn.Realtime.Game;
using StandIn.Rest;

namespace StandIn.WheelOfChance;

/// <summary>
/// The wheel's four operations. The operator draws every spin: the category list and each save
/// reply carry the next draw ("next_draw": drawn, slice, slot id, map piece); a save that names another
/// category, slot or piece, or comes at 0 WC coins, is refused and credits nothing. Each save
/// spends one coin; the replies give the balances afterwards.
/// </summary>
internal sealed class WheelEndpoints(WheelStore wheel, SettingsStore settings, FreeSpinCreditStore freeSpins, WheelDrawer drawer,
    PlayerSessionCheck sessions, TimeProvider clock, Log log)
{
    /// <summary>
    /// These names label the form reading, the session check and the reply envelope of their
    /// operation.
    /// </summary>
    public const string CategoriesName = "Category Details";
    public const string MapName = "Map Details";
    public const string SaveCategoryName = "save category";
    public const string SaveMapName = "save map";

    public async Task CategoriesAsync(HttpContext context)
    {
        if (await RestReply.ReadFormAsync(context, CategoriesName, log) is not { } form) return;
        if (await sessions.PlayerAsync(context, form, CategoriesName) is not { } player) return;
        // A pending draw is reused, so asking for the list again does not give the player another
        // chance at a better slice.
        var draw = DrawFor(player.Id);
        var data = new JObject
        {
            ["category"] = new JArray(WheelCategory.FromSettings(settings).Select(c => c.ToJson())),
            ["userDetails"] = new JObject { ["wc_coin"] = wheel.Coins(player.Id, StartGrant), ["available_chips"] = Text(player.AvailableChips) },
            ["next_draw"] = Json(draw),
        };
        await RestReply.WriteAsync(context, RestReply.Envelope(CategoriesName, "200", RestReply.Success, data));
    }

    public async Task MapAsync(HttpContext context)
    {
        if (await RestReply.ReadFormAsync(context, MapName, log) is not { } form) return;
        if (await sessions.PlayerAsync(context, form, MapName) is not { } player) return;
        var found = wheel.Pieces(player.Id);
        var rewards = Rewards();
        var reply = RestReply.Envelope(MapName, "200", RestReply.Success, new JObject());
        // The status is fixed because SaveMapAsync clears the map in the same save that completes
        // it, leaving no finished map to list.
        reply["map_status"] = "incomplete";
        reply["continent_data"] = new JObject { ["status"] = "", ["data"] = new JArray(found.Where(WheelMap.IsContinent).Select(p => new JObject { ["continent"] = p })) };
        reply["ocean_data"] = new JObject { ["status"] = "", ["data"] = new JArray(found.Where(p => !WheelMap.IsContinent(p)).Select(p => new JObject { ["ocean"] = p })) };
        reply["reward_details"] = new JObject
        {
            ["oceans_reward"] = rewards.Oceans.ToString(), ["continent_reward"] = rewards.Continents.ToString(), ["all_reward"] = rewards.All.ToString(),
        };
        await RestReply.WriteAsync(context, reply);
    }

    public async Task SaveCategoryAsync(HttpContext context)
    {
        if (await RestReply.ReadFormAsync(context, SaveCategoryName, log) is not { } form) return;
        if (await sessions.PlayerAsync(context, form, SaveCategoryName) is not { } player) return;
        var (categoryId, slotId) = (form["category_id"].ToString(), form["slot_id"].ToString());
        // An unknown id gives null here and is refused inside Spend.
        var category = WheelCategory.FromSettings(settings).FirstOrDefault(c => c.Id == categoryId);
        // Read once, so the booster granted and the hours left in the reply are reckoned from the
        // same moment.
        var now = clock.GetUtcNow().UtcDateTime;
        // The first callback judges the stored draw and returns either a prize or a refusal; the
        // second writes through the connection and transaction that Spend passes it.
        var (refusal, after) = wheel.Spend(player.Id, StartGrant, (draw, _) =>
        {
            // Slices are compared, not kinds: slices 1 and 3 are both Chips, yet wheelcat03 is
            // refused when slice 1 was drawn. Earth is turned away because its prize is a map
            // piece, which SaveMapAsync handles.
            if (category is null || draw is null || draw.Slice != category.Slice || category.Name == WheelCategory.Earth)
                return (null, "the category is not the one drawn");
            if (category.Name == WheelCategory.Slots && slotId != draw.Target) return (null, "the slot is not the one drawn");
            // For WC Coin and Slots both halves of the pair are null: the spin is accepted, but
            // its prize is credited elsewhere, coins in the next callback and free spins after
            // Spend returns.
            return (category.Name switch
            {
                WheelCategory.Chips => WheelStore.ChipsPrize(category.Amount),
                WheelCategory.XpBooster => held => XpBoost.Granted(held, category.Amount, category.Hours, now),
                _ => null,
            }, null);
        }, (db, transaction) =>
        {
            // Adding the coins in Spend's transaction ties them to the spin that won them.
            if (category!.Name == WheelCategory.WcCoin) WheelStore.AddCoins(db, transaction, player.Id, category.Amount);
        });
        if (refusal is not null)
        {
            await RefuseAsync(context, SaveCategoryName, refusal);
            return;
        }
        // Free spins go to their own store, so they wait until Spend has returned without a
        // refusal. The cap comes before the cast because a larger long would wrap, possibly to a
        // negative count.
        if (category!.Name == WheelCategory.Slots) freeSpins.Grant(player.Id, slotId, (int)Math.Min(category.Amount, int.MaxValue));
        log.Info($"<color=green>REST wheel/save-wheel-data: {category.Name} {category.Value1} credited</color>");
        // The coin balance is read after the spend, so it includes coins just won. NewDraw
        // replaces the draw that was used up, and the next save is checked against the new one.
        var data = new JObject
        {
            ["category_id"] = category.Id,
            ["userDetails"] = new JObject
            {
                ["wheelOfchance"] = wheel.Coins(player.Id, StartGrant), ["xp"] = XpBoost.Bonus(after!, now), ["xp_hours"] = XpBoost.HoursLeft(after!, now),
                ["available_chips"] = Text(after!.AvailableChips),
            },
            ["next_draw"] = Json(NewDraw(player.Id)),
        };
        await RestReply.WriteAsync(context, RestReply.Envelope(SaveCategoryName, "200", RestReply.Success, data));
    }

    public async Task SaveMapAsync(HttpContext context)
    {
        if (await RestReply.ReadFormAsync(context, SaveMapName, log) is not { } form) return;
        if (await sessions.PlayerAsync(context, form, SaveMapName) is not { } player) return;
        var (continent, ocean) = (form["continent"].ToString(), form["ocean"].ToString());
        // A continent takes precedence when the form names both.
        var piece = continent.Length > 0 ? continent : ocean;
        var found = wheel.Pieces(player.Id);
        // The map as it would stand with this piece. Completion is worked out before the spend
        // because the prize depends on it; a refusal leaves these results unused.
        var after = found.Append(piece).ToHashSet();
        var rewards = Rewards();
        // Only the piece's own group can be completed by it. Without this test, a full set of
        // oceans would pay its reward again with each continent found later.
        var oceanCompleted = !WheelMap.IsContinent(piece) && WheelMap.Oceans.All(after.Contains);
        var continentCompleted = WheelMap.IsContinent(piece) && WheelMap.Continents.All(after.Contains);
        var allCompleted = WheelMap.Missing(after).Count == 0;
        // Rewards add up: if the last missing piece is an ocean, with 1000 set for oceans and 5000
        // for the whole map, 6000 is paid.
        var reward = (oceanCompleted ? rewards.Oceans : 0) + (continentCompleted ? rewards.Continents : 0) + (allCompleted ? rewards.All : 0);
        // Besides matching the draw, the piece must be new to the player, so a group reward cannot
        // be earned by repeating one.
        var (refusal, paid) = wheel.Spend(player.Id, StartGrant, (draw, _) =>
            draw is null || draw.Kind != WheelCategory.Earth || !WheelMap.IsPiece(piece) || draw.Target != piece || found.Contains(piece)
                ? (null, "the map piece is not the one drawn")
                : (WheelStore.ChipsPrize(reward), null),
            (db, transaction) =>
            {
                // The completing piece is not stored; the map is emptied instead and collecting
                // starts over. The reply still reports completion, since its flags were computed
                // beforehand.
                if (allCompleted) WheelStore.ClearMap(db, transaction, player.Id);
                else WheelStore.AddPiece(db, transaction, player.Id, piece);
            });
        if (refusal is not null)
        {
            await RefuseAsync(context, SaveMapName, refusal);
            return;
        }
        log.Info($"<color=green>REST wheel/save-map: {piece} found{(reward > 0 ? $", {reward} chips paid" : "")}</color>");
        var data = new JObject
        {
            ["continent"] = WheelMap.IsContinent(piece) ? piece : "",
            ["ocean"] = WheelMap.IsContinent(piece) ? "" : piece,
            ["oceanCompleted"] = oceanCompleted,
            ["continentCompleted"] = continentCompleted,
            ["allCompleted"] = allCompleted,
            ["reward"] = reward,
            ["available_chips"] = Text(paid!.AvailableChips),
            ["wc_coins"] = wheel.Coins(player.Id, StartGrant),
            ["next_draw"] = Json(NewDraw(player.Id)),
        };
        await RestReply.WriteAsync(context, RestReply.Envelope(SaveMapName, "200", RestReply.Success, data));
    }

    /// <summary>
    /// Zero when the setting is missing. Coins and Spend are both given this value, so they must
    /// keep using the same source.
    /// </summary>
    private long StartGrant => settings.Read(["wheel_start_coins"]).Value<long?>("wheel_start_coins") ?? 0;

    private (long Oceans, long Continents, long All) Rewards()
    {
        var row = settings.Read(["wheel_map_rewards"])["wheel_map_rewards"] as JObject ?? [];
        // Missing, unparsable, zero and negative values all become 0, so a reward such as "-5" can
        // never take chips away.
        static long Of(JObject r, string key) => long.TryParse((string?)r[key], out var v) && v > 0 ? v : 0;
        return (Of(row, "oceans_reward"), Of(row, "continent_reward"), Of(row, "all_reward"));
    }

    /// <summary>The draw waiting for the player's next spin, made now when there is none.</summary>
    private WheelDraw DrawFor(string userId) => wheel.PendingDraw(userId) ?? NewDraw(userId);

    /// <summary>
    /// Pieces are read afresh, so a piece saved a moment ago is not drawn again while others are
    /// missing. The draw is stored before it is returned, so the reply announces only what a later
    /// save can be checked against.
    /// </summary>
    private WheelDraw NewDraw(string userId)
    {
        var draw = drawer.Next(wheel.Pieces(userId));
        wheel.SetDraw(userId, draw);
        return draw;
    }

    /// <summary>
    /// The target appears under the one key that fits its kind; for chips, coins and boosters both
    /// keys stay empty.
    /// </summary>
    private static JObject Json(WheelDraw draw) => new()
    {
        ["drawn"] = true,
        ["slice"] = draw.Slice,
        ["slot_id"] = draw.Kind == WheelCategory.Slots ? draw.Target : "",
        ["piece"] = draw.Kind == WheelCategory.Earth ? draw.Target : "",
    };

    /// <summary>
    /// The exact reason goes to the log alone; the client gets one general message, with 400 in
    /// both the envelope and the HTTP status.
    /// </summary>
    private async Task RefuseAsync(HttpContext context, string apiName, string refusal)
    {
        log.Error($"<color=red>REST \"{apiName}\" refused: {refusal}; nothing credited</color>");
        await RestReply.WriteAsync(context, RestReply.Envelope(apiName, "400", "The spin could not be saved", new JObject()), StatusCodes.Status400BadRequest);
    }

    private static string Text(long chips) => chips.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
