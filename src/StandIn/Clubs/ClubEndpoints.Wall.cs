/*
 * Answers the club wall, its posts and prize payouts, the chat history and donations, through
 * handlers that Map and Routes of the same class register. Each handler reads the form, then
 * resolves the player, and stops without writing anything itself when either step gives null.
 * Membership is checked next, here or inside the store call. Chips involve two stores:
 * CollectAsync claims a prize from the club store and then credits the player's balance, while
 * DonateAsync hands the club store a callback that debits it.
 */
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json.Linq;
using StandIn.Players;
using StandIn.Rest;

namespace StandIn.Clubs;

// The wall, its posts and prize collects, the chat history and the daily donation. Each serves
// the members of the club only, acting for the player whose session the request carries; amounts
// come from the store's records, never from the form.
internal sealed partial class ClubEndpoints
{
    /// <summary>
    /// The whole request path, "/v1" and both slashes included, because Map compares it with the
    /// raw request path. That comparison is ordinal, so a change of letter case or a single slash
    /// no longer reaches ChatListAsync.
    /// </summary>
    public const string ChatListPath = "/v1/club/member//chat-list";
    public const string AlreadyDonatedText = "Already a dontion done today";
    public const string NothingToCollectText = "Nothing to collect";

    private async Task WallAsync(HttpContext context)
    {
        const string api = "club wall";
        if (await RestReply.ReadFormAsync(context, api, _log) is not { } form) return;
        if (await _sessions.PlayerAsync(context, form, api) is not { } player) return;
        var club = form["club_id"].ToString();
        // A player in no club gives null here, which differs from any form text, so one comparison
        // covers both "no club" and "another club". The length test keeps an empty id from ever
        // passing as a match.
        if (_clubs.MembershipOf(player.Id)?.ClubId != club || club.Length == 0)
        {
            await Refuse(context, api, "the player is not a member of the club whose wall it asks for");
            return;
        }
        // The event prizes alone form the envelope's data; the season prize, the jackpot and the
        // messages are set beside it on the envelope itself.
        var reply = RestReply.Envelope(api, "200", RestReply.Success, new JArray(_clubs.WaitingEventPrizes(club, player.Id).Select(p =>
            new JObject { ["event_id"] = p.EventId, ["event_name"] = p.EventName, ["user_prize"] = p.Amount })));
        reply["weekly_prize"] = SeasonPrize(_clubs.NewestSeasonPrize(club, player.Id));
        var (jackpot, count) = _clubs.WaitingJackpot(club, player.Id);
        // "Collected" is derived from the waiting sum, not from a stored flag: 5000 waiting gives
        // "no", and 0 gives "yes", also for a player who never had a jackpot.
        reply["jackpot_prize_data"] = new JObject
        {
            ["jackpot_prize_amount"] = jackpot, ["jackpot_count"] = count, ["jackpot_prize_collected"] = jackpot > 0 ? "no" : "yes",
        };
        // Oldest first of the newest ones: the wall shows them reversed, newest on top.
        var messages = _clubs.WallMessages(club, ClubLifeRules.WallMessages);
        messages.Reverse();
        reply["clubMessage"] = new JArray(messages.Select(m => new JObject
        {
            ["club_id"] = club, ["user_id"] = Sender(m.Player), ["message"] = m.Message,
        }));
        await RestReply.WriteAsync(context, reply);
    }

    /// <summary>
    /// Without a prize every field is still present: blank tier, rank and amount 0, collected "no"
    /// and expired "yes". Any prize the store returns counts as not expired, so "expired" only
    /// tells whether there is one.
    /// </summary>
    private static JObject SeasonPrize(ClubSeasonPrize? prize) => new()
    {
        ["tier"] = new JObject { ["name"] = prize?.Tier ?? "" },
        ["weekly_rank"] = prize?.Rank ?? 0,
        ["collected"] = prize is { Collected: true } ? "yes" : "no",
        ["expired"] = prize is null ? "yes" : "no",
        ["weekly_Chips_amount"] = prize?.Amount ?? 0,
    };

    /// <summary>
    /// Looks the sender up for each message. An id the player store doesn't know keeps its "_id"
    /// and gets blank texts, so the message still shows.
    /// </summary>
    private JObject Sender(string playerId)
    {
        var player = _players.Find(playerId);
        return new JObject
        {
            ["_id"] = playerId, ["name"] = player?.Name ?? "", ["facebook_id"] = player?.SocialId ?? "",
            ["profile_picture"] = player?.ProfilePicture ?? "", ["profile_picture_type"] = "",
        };
    }

    private async Task PostMessageAsync(HttpContext context)
    {
        const string api = "club message save";
        if (await RestReply.ReadFormAsync(context, api, _log) is not { } form) return;
        if (await _sessions.PlayerAsync(context, form, api) is not { } player) return;
        var message = form["message"].ToString();
        // Trim serves the blank test only: the limit counts the text as sent, outer blanks
        // included, and that same untrimmed text goes to the store. Length counts UTF-16 units, so
        // many emoji count as two.
        if (message.Trim().Length == 0 || message.Length > ClubLifeRules.MessageLimit)
        {
            await Refuse(context, api, "the message is blank or too long");
            return;
        }
        // The store makes the membership check itself and reports it as false, so no separate
        // check stands before this call.
        if (!_clubs.PostOnWall(form["club_id"].ToString(), player.Id, message))
        {
            await Refuse(context, api, "the player is not a member of the club whose wall it posts on");
            return;
        }
        await Ok(context, api, new JObject());
    }

    /// <summary>
    /// This and the jackpot collect differ only in the operation name and in the claim method,
    /// which takes a player id and returns the chips to pay.
    /// </summary>
    private Task CollectSeasonPrizeAsync(HttpContext context) => CollectAsync(context, "weekly prize collect", _clubs.ClaimSeasonPrize);

    private Task CollectJackpotAsync(HttpContext context) => CollectAsync(context, "jackpot prize collect", _clubs.ClaimJackpot);

    /// <summary>Pays what the store's records hold for the player (the form's "amount" is not read); a second ask finds nothing and pays nothing.</summary>
    private async Task CollectAsync(HttpContext context, string api, Func<string, long> claim)
    {
        if (await RestReply.ReadFormAsync(context, api, _log) is not { } form) return;
        if (await _sessions.PlayerAsync(context, form, api) is not { } player) return;
        if (_clubs.MembershipOf(player.Id) is null)
        {
            await Refuse(context, api, "the player is in no club");
            return;
        }
        // The amount is known only once the claim has run, so the credit has to follow it. Zero or
        // less ends in a "200" answer with its own text, not in a refusal, and the balance stays
        // untouched.
        var amount = claim(player.Id);
        if (amount <= 0)
        {
            await RestReply.WriteAsync(context, RestReply.Envelope(api, "200", NothingToCollectText, new JObject()));
            return;
        }
        var after = Credit(player.Id, amount);
        _log.Info($"<color=green>REST {api}: {amount} chips to player {player.Id}</color>");
        // The balance comes from the record the update returned; a null record is reported as 0
        // chips.
        await Ok(context, api, new JObject { ["amount"] = amount, ["available_chips"] = after?.AvailableChips ?? 0 });
    }

    /// <summary>Adds chips through the player store, never past the largest balance.</summary>
    internal Player? Credit(string playerId, long amount) =>
        _players.Update(playerId, p => p with { AvailableChips = amount > long.MaxValue - p.AvailableChips ? long.MaxValue : p.AvailableChips + amount });

    /// <summary>"club/member//chat-list": a page of the acting player's own club's room, pages newest first.</summary>
    private async Task ChatListAsync(HttpContext context)
    {
        const string api = "club chat list";
        if (await RestReply.ReadFormAsync(context, api, _log) is not { } form) return;
        if (await _actor.ActingAsync(context, api) is not { } player) return;
        var room = form["room_id"].ToString();
        // The room leads to its club, and that club must be the player's own. An unknown room and
        // a foreign one get the same refusal.
        if (_clubs.ClubOfRoom(room) is not { } club || _clubs.MembershipOf(player.Id)?.ClubId != club)
        {
            await Refuse(context, api, "the player is not a member of the club whose chat room it names");
            return;
        }
        // NumberStyles.None takes plain digits only: "2" passes, while "", "-1", "+2", " 2" and a
        // number above int.MaxValue are refused. "0" passes and goes to the store as it is.
        if (!int.TryParse(form["page"].ToString(), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var page))
        {
            await Refuse(context, api, "the page is not a whole number");
            return;
        }
        var lines = _clubs.ChatPage(room, page, ClubLifeRules.ChatPageSize);
        await Ok(context, api, new JArray(lines.Select(l => new JObject
        {
            ["room_id"] = room, ["user_id"] = new JObject { ["_id"] = l.Player, ["name"] = _players.Find(l.Player)?.Name ?? "" }, ["message"] = l.Message,
        })));
    }

    /// <summary>"club/donate/limit": what one donation gives in the acting player's own club, by its level.</summary>
    private async Task DonationLimitAsync(HttpContext context)
    {
        const string api = "club donate limit";
        if (await RestReply.ReadFormAsync(context, api, _log) is not { } form) return;
        if (await _actor.ActingAsync(context, api) is not { } player) return;
        // Three conditions in order: the player has a club, it is the one the form names, and the
        // store still finds its record, which the level is worked out from.
        if (_clubs.MembershipOf(player.Id) is not { } member || member.ClubId != form["id"].ToString() || _clubs.ClubOf(member.ClubId) is not { } club)
        {
            await Refuse(context, api, "the player is not a member of that club");
            return;
        }
        await Ok(context, api, DonationLimit(club));
    }

    /// <summary>
    /// The level follows from the club's donation total, and the amount from the level. Level
    /// number 2, for example, gives the id "donation-level-2" and DonationOf(2) as the limit.
    /// </summary>
    private static JObject DonationLimit(Club club)
    {
        var level = ClubRules.LevelOf(club.TotalDonation).Number;
        return new JObject { ["_id"] = "donation-level-" + level, ["limit_per_donation"] = ClubLifeRules.DonationOf(level) };
    }

    /// <summary>One donation a day of the club's amount by its level (the form's "amount" is not read).</summary>
    private async Task DonateAsync(HttpContext context)
    {
        const string api = "club donation receive";
        if (await RestReply.ReadFormAsync(context, api, _log) is not { } form) return;
        if (await _sessions.PlayerAsync(context, form, api) is not { } player) return;
        var clubId = form["club_id"].ToString();
        // The club is needed before membership is known, since its total sets the amount; Donate
        // checks the membership afterwards.
        if (_clubs.ClubOf(clubId) is not { } club)
        {
            await Refuse(context, api, "no such club");
            return;
        }
        // Uses the total from before this donation, so a donation that lifts the club to a new
        // level is still charged at the old level's amount.
        var amount = ClubLifeRules.DonationOf(ClubRules.LevelOf(club.TotalDonation).Number);
        // The debit goes in as a callback, so the store decides when it runs and learns from its
        // result whether the chips were taken. The day comes from the server's clock, not from the
        // form.
        var outcome = _clubs.Donate(player.Id, clubId, ClubLifeRules.Day(Now), amount, () => Debit(player.Id, amount));
        // The three cases each answer and return; any other outcome falls through to the success
        // answer, so a new failing outcome needs a case of its own here.
        switch (outcome)
        {
            case ClubDonation.NotMember:
                await Refuse(context, api, "the player is not a member of that club");
                return;
            case ClubDonation.AlreadyToday:
                await RestReply.WriteAsync(context, RestReply.Envelope(api, "200", AlreadyDonatedText, new JObject()));
                return;
            case ClubDonation.TooFewChips:
                await RestReply.WriteAsync(context, RestReply.Envelope(api, "200", "insufficient chips", new JObject()));
                return;
        }
        _log.Info($"<color=green>REST club/donate/receive-donation: {amount} chips from player {player.Id} to club {clubId}</color>");
        await Ok(context, api, new JObject
        {
            ["socket_online_status"] = IsOnline(player.Id) ? "true" : "false", ["user_id"] = player.Id, ["club_id"] = clubId,
            ["amount"] = amount, ["available_chips"] = _players.Find(player.Id)?.AvailableChips ?? 0,
        });
    }

    /// <summary>
    /// The balance test and the subtraction happen in one update callback, on the same record. The
    /// flag is set only on the path that returns a changed record, so it stays false when chips are
    /// short and when the callback never runs. A balance equal to the amount is enough and leaves
    /// 0.
    /// </summary>
    private bool Debit(string playerId, long amount)
    {
        var debited = false;
        _players.Update(playerId, p =>
        {
            if (p.AvailableChips < amount) return null;
            debited = true;
            return p with { AvailableChips = p.AvailableChips - amount };
        });
        return debited;
    }
}
