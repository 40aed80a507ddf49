/*
 * Serves the requests by which players create, edit, join and leave clubs. The handlers share one
 * path: read the form, find out who is asking, call the club store, and turn its ClubAnswer into a
 * reply, with Refuse for a change that was turned down. The asker comes from _sessions where the
 * form speaks of the player itself, and from _actor, which reads only the session header, where it
 * names an invitee or a waiting request. LeaveRoom keeps the live connections in step with the
 * store and serves kicks as well.
 */
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json.Linq;
using StandIn.Players;
using StandIn.Rest;

namespace StandIn.Clubs;

// Creating and editing a club, joining, requests and invitations, and leaving.
internal sealed partial class ClubEndpoints
{
    public const string NameTakenText = "Club name already exists";
    public const string TooFewChipsText = "insufficient chips to create club";

    /// <summary>An empty "_id" creates a club for the chips it costs; a club's "_id" saves its new settings.</summary>
    private async Task CreateAsync(HttpContext context)
    {
        const string api = "club create";
        if (await RestReply.ReadFormAsync(context, api, _log) is not { } form) return;
        if (await _sessions.PlayerAsync(context, form, api, "created_by") is not { } player) return;
        if (Settings(form) is not { } settings)
        {
            await Refuse(context, api, "the settings are incomplete or unknown (name, description, badge, guard, type)");
            return;
        }
        var clubId = form["_id"].ToString();
        // Only creation costs chips. Charge goes in as a callback, so the store picks the moment
        // of payment and learns from its result whether the player could pay.
        var answer = clubId.Length == 0 ? _clubs.Create(player.Id, settings, () => Charge(player.Id)) : _clubs.Edit(player.Id, clubId, settings);
        // A taken name and too few chips are answers for the player: code 200, their own text and
        // empty data. Other failures give null here and go to Refuse with the store's reason.
        var message = answer.Outcome switch
        {
            ClubOutcome.Done => RestReply.Success,
            ClubOutcome.NameTaken => NameTakenText,
            ClubOutcome.TooFewChips => TooFewChipsText,
            _ => null,
        };
        if (message is null)
        {
            await Refuse(context, api, answer.Reason);
            return;
        }
        if (answer.Outcome == ClubOutcome.Done) _log.Info($"<color=green>REST club/create-club: club {answer.Id} {(clubId.Length == 0 ? "created" : "saved")} by {player.Id}</color>");
        var data = answer.Outcome == ClubOutcome.Done ? new JObject { ["_id"] = answer.Id, ["club_name"] = settings.Name } : new JObject();
        await RestReply.WriteAsync(context, RestReply.Envelope(api, "200", message, data));
    }

    /// <summary>Takes the price of a club from the player's chips; false when the player has too few.</summary>
    private bool Charge(string playerId)
    {
        var charged = false;
        // The test and the subtraction both use the record that Update hands in, not one read
        // earlier, so they work on the same balance. A player with exactly the price pays and ends
        // at 0. The flag carries the result out of the callback and stays false if the callback
        // never runs.
        _players.Update(playerId, p =>
        {
            if (p.AvailableChips < ClubRules.CreatePrice) return null;
            charged = true;
            return p with { AvailableChips = p.AvailableChips - ClubRules.CreatePrice };
        });
        return charged;
    }

    /// <summary>
    /// Gives null unless all five fields pass, so neither Create nor Edit sees a half-filled form.
    /// A missing field reads as an empty string and fails like an empty one.
    /// </summary>
    private static ClubSettings? Settings(IFormCollection form)
    {
        var (name, description) = (form["club_name"].ToString(), form["club_description"].ToString());
        var (symbol, guard, type) = (form["club_symbol"].ToString(), form["club_guard"].ToString(), form["invitation_type"].ToString());
        // Trim serves only the test: a name of spaces is refused, but an accepted name is passed
        // on as typed. The description only has to be non-empty.
        if (name.Trim().Length == 0 || description.Length == 0) return null;
        if (!ClubRules.Badges.Contains(symbol) || ClubRules.Guards.All(g => g.Id != guard)) return null;
        if (type is not (ClubRules.Open or ClubRules.Invite)) return null;
        return new ClubSettings(name, description, symbol, guard, type);
    }

    /// <summary>"request_sender" "player": the player's own ask. "club": a leader invites the player that "user_id" names.</summary>
    private async Task RequestToJoinAsync(HttpContext context)
    {
        const string api = "request to join";
        if (await RestReply.ReadFormAsync(context, api, _log) is not { } form) return;
        var (clubId, invitee) = (form["club_id"].ToString(), form["user_id"].ToString());
        // In this branch "user_id" is the invitee, so the inviter must come from the session
        // header. Any other "request_sender", even a missing one, counts as the player's own ask.
        if (form["request_sender"].ToString() == "club")
        {
            if (await _actor.ActingAsync(context, api) is not { } inviter) return;
            // An unknown invitee becomes a Refused answer without a call to Invite, so both kinds
            // of refusal leave through the one branch below.
            var invited = _players.Find(invitee) is null ? ClubAnswer.Refused("no such invitee") : _clubs.Invite(inviter.Id, invitee, clubId);
            if (invited.Outcome != ClubOutcome.Done)
            {
                await Refuse(context, api, invited.Reason);
                return;
            }
            await Ok(context, api, new JObject
            {
                ["user_id"] = invitee, ["club_id"] = clubId, ["_id"] = invited.Id, ["request_sender"] = "club", ["member_role"] = ClubRules.Member,
            });
            return;
        }
        if (await _sessions.PlayerAsync(context, form, api) is not { } player) return;
        var answer = _clubs.AskToJoin(player.Id, clubId);
        if (answer.Outcome != ClubOutcome.Done)
        {
            await Refuse(context, api, answer.Reason);
            return;
        }
        // Done alone does not tell whether the player is already in, so the membership is read
        // again. If it is now this club, the reply says "accepted" with the club's id as "_id";
        // otherwise the status is empty and "_id" is the answer's own id.
        var joined = _clubs.MembershipOf(player.Id)?.ClubId == clubId;
        var now = ClubDates.Text(Now);
        await Ok(context, api, new JObject
        {
            ["__v"] = "0", ["updated_at"] = now, ["created_at"] = now, ["user_id"] = player.Id, ["club_id"] = clubId,
            ["_id"] = joined ? clubId : answer.Id, ["status"] = joined ? "accepted" : "", ["updated_by"] = player.Id, ["created_by"] = player.Id,
            ["club_member_role"] = ClubRules.Member,
        });
    }

    /// <summary>The clubs that invited the player and wait for an answer.</summary>
    private async Task PlayerInvitationsAsync(HttpContext context)
    {
        const string api = "player-invitations";
        if (await RestReply.ReadFormAsync(context, api, _log) is not { } form) return;
        if (await _sessions.PlayerAsync(context, form, api) is not { } player) return;
        var rows = new JArray();
        // An invitation whose club can no longer be found is left out instead of failing the whole
        // list.
        foreach (var invitation in _clubs.WaitingRequests("club", playerId: player.Id))
            if (_clubs.ClubOf(invitation.ClubId) is { } club) rows.Add(new JObject { ["_id"] = invitation.Id, ["club_id"] = _json.InvitingClub(club) });
        var reply = RestReply.Envelope(api, "200", RestReply.Success, new JObject());
        reply["club_requests"] = rows;
        await RestReply.WriteAsync(context, reply);
    }

    /// <summary>The join requests waiting in the own club's inbox; only its leader and co-leaders see them.</summary>
    private async Task JoinRequestsAsync(HttpContext context)
    {
        const string api = "club-invitations";
        if (await RestReply.ReadFormAsync(context, api, _log) is not { } form) return;
        if (await _sessions.PlayerAsync(context, form, api) is not { } player) return;
        // The membership supplies both the role and the club id used below. The form's own club id
        // is not read, so a leader gets the inbox of the club it belongs to, whatever the form
        // says.
        if (_clubs.MembershipOf(player.Id) is not { } member || !ClubRules.IsLeaderLevel(member.Role))
        {
            await Refuse(context, api, "only a leader or co-leader sees the club's join requests");
            return;
        }
        var reply = RestReply.Envelope(api, "200", RestReply.Success, new JObject());
        reply["club_requests"] = new JArray(_clubs.WaitingRequests("player", member.ClubId).Select(_json.Requester));
        await RestReply.WriteAsync(context, reply);
    }

    /// <summary>Accept or reject a waiting request: a join request by the club's leaders, an invitation by its invitee.</summary>
    private async Task AnswerAsync(HttpContext context)
    {
        const string api = "request accept";
        if (await RestReply.ReadFormAsync(context, api, _log) is not { } form) return;
        if (await _actor.ActingAsync(context, api) is not { } actor) return;
        var status = form["status"].ToString();
        // Must come before the store call, which receives only a bool: without this test any other
        // word, or a missing status, would count as a rejection.
        if (status is not ("accept" or "reject"))
        {
            await Refuse(context, api, "the status is neither accept nor reject");
            return;
        }
        var answer = _clubs.Answer(actor.Id, form["id"].ToString(), status == "accept");
        if (answer.Outcome != ClubOutcome.Done)
        {
            await Refuse(context, api, answer.Reason);
            return;
        }
        // A rejection that went through is also a 200; only the message tells it from an
        // acceptance.
        await RestReply.WriteAsync(context, RestReply.Envelope(api, "200", status == "accept" ? RestReply.Success : "reject", new JObject()));
    }

    private async Task LeaveAsync(HttpContext context)
    {
        const string api = "leave club";
        if (await RestReply.ReadFormAsync(context, api, _log) is not { } form) return;
        if (await _sessions.PlayerAsync(context, form, api) is not { } player) return;
        var clubId = form["club_id"].ToString();
        // Read before leaving, so that the room is known even if the club cannot be found
        // afterwards. An unknown club gives an empty room.
        var room = _clubs.ClubOf(clubId)?.RoomId ?? "";
        var answer = _clubs.Leave(player.Id, clubId);
        if (answer.Outcome != ClubOutcome.Done)
        {
            await Refuse(context, api, answer.Reason);
            return;
        }
        LeaveRoom(player.Id, room);
        // Fixed values that follow a Done answer, not counts taken from the store.
        await Ok(context, api, new JObject { ["n"] = 1, ["nModified"] = 1, ["ok"] = 1 });
    }

    /// <summary>A player out of a club is out of its chat room on every connection.</summary>
    private void LeaveRoom(string playerId, string room)
    {
        // An empty room means that the club was not found, so there is nothing to leave. For a
        // player with no live connection the loop does nothing.
        if (room.Length == 0) return;
        foreach (var connection in _realtime.Connections.Where(c => c.PlayerId == playerId)) connection.Leave(room);
    }
}
