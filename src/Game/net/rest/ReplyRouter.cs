using Newtonsoft.Json.Linq;
using Platform.Json;
using static Casino.Net.Rest.ApiCalling.CurrentAPIResponseEnum;
using static Casino.Net.Rest.ReplyEnvelope;
using static Casino.Net.Rest.ReplyOutcome;
using Operation = Casino.Net.Rest.ApiCalling.CurrentAPIResponseEnum;
using Scenes = Casino.Core.Scenes.GameSceneRegistry;

namespace Casino.Net.Rest;

/// <summary>
/// The reply router's decisions, apart from their effects: a reply is recognised by its own
/// "api_Name" (not by the pending operation), its row's success test decides, and a failure
/// takes the row's branch. Only the failure branches read the pending operation and the scene.
/// </summary>
internal static class ReplyRouter
{
    private static readonly string[] SignUpOldAccount = ["old_user_id", "old_player_id", "old_user_name", "old_country", "old_session_id"];
    private static readonly string[] SocialOldAccount = ["old_user_id", "old_user_name"];
    private static readonly string[] OldUserId = ["old_user_id"];

    /// <summary>The decision for a reply body (the whole text, possibly empty) in build-index scene <paramref name="scene"/>.</summary>
    public static RoutedReply Route(string body, int scene, Operation pending) =>
        Route(JsonText.TryParseObject(body, out var reply, out _) ? reply : null, body, scene, pending);

    /// <summary>The decision for a reply parsed into <paramref name="reply"/> (null when the body is not a JSON object).</summary>
    public static RoutedReply Route(JObject? reply, string body, int scene, Operation pending)
    {
        if (reply is null) return NotJson(scene, pending);
        var name = Text(reply, "api_Name");
        if (name is null || !ReplyRoutes.TryFind(name, out var route)) return new(Unrouted);
        if (name == ReplyRoutes.LiveTournamentName && MessageIs(reply, "This Tournament is not live"))
            return RoutedReply.Showing(GenericPopUpPanelScript.NotLive);
        var decided = route.Succeeds(reply) ? Succeeded(reply, name, route, body, scene) : Failed(reply, route, scene, pending);
        // The block-list replies note in the log that the server took the request.
        return decided with { LogsDone = route.Failure == ReplyFailure.Block && R(reply) };
    }

    private static RoutedReply Succeeded(JObject reply, string name, ReplyRoute route, string body, int scene)
    {
        var operation = Answering(name, route, reply, scene);
        return operation == None
            ? new(Nothing, route.Operation)
            : new(Dispatch, operation, route.PassesMessage ? Message(reply) : body);
    }

    /// <summary>A body that is not a JSON object: the start scene sends its start-up requests again; other scenes show the error text.</summary>
    private static RoutedReply NotJson(int scene, Operation pending)
    {
        if (scene != Scenes.Start) return RoutedReply.Showing(GenericPopUpPanelScript.ErrorReceived);
        return IsStartUpRequest(pending) ? new(Resend, pending) : new(Nothing, pending);
    }

    public static bool IsStartUpRequest(Operation operation) =>
        operation is CountryList or profileDetails or LobbyGameDetails or DailyBonusGet or AllPackages or Admin_FreeChip_Data;

    private static Operation Answering(string name, ReplyRoute route, JObject reply, int scene) => name switch
    {
        ReplyRoutes.RequestToJoin => scene switch
        {
            Scenes.Lobby => JoinOrRequestClub,
            Scenes.SlotRoom => RoomPlayerClubInvite,
            _ => None,
        },
        ReplyRoutes.RequestAccept => MessageIs(reply, ReplyRoutes.Reject) ? RejectClubJoinRequest : AcceptClubJoinRequest,
        _ => route.Operation,
    };

    private static RoutedReply Failed(JObject reply, ReplyRoute route, int scene, Operation pending)
    {
        var conflict = Text(reply, "responseMessage") == "201";
        var nothing = new RoutedReply(Nothing, route.Operation);
        return route.Failure switch
        {
            ReplyFailure.ConnectText => RoutedReply.Showing(GenericPopUpPanelScript.CouldNotConnect),
            ReplyFailure.SignUpConflict when conflict => MessageIs(reply, "User already exists")
                ? new(OldAccountFound, route.Operation) { Keys = SignUpOldAccount }
                : nothing,
            ReplyFailure.SocialConflict when conflict => SocialConflict(reply, route, nothing),
            ReplyFailure.MergeConflict when conflict => SocialConflict(reply, route, new(StopSpinner, route.Operation)),
            ReplyFailure.PlayerIdConflict when conflict => new(MessageIs(reply, "User not found!") ? PlayerNotFound : StopSpinner, route.Operation),
            ReplyFailure.StartSceneResend when scene == Scenes.Start => pending == route.Operation ? new(Resend, route.Operation) : nothing,
            ReplyFailure.LobbyError => new(LobbyError, route.Operation, Text: GenericPopUpPanelScript.ErrorReceived),
            ReplyFailure.Resend => new(Resend, route.Operation),
            ReplyFailure.NothingAfterR when R(reply) => nothing,
            ReplyFailure.Block when R(reply) => nothing,
            ReplyFailure.NothingWithResponseMessage when Has(reply, "responseMessage") => nothing,
            ReplyFailure.NothingWithEitherCode when Has(reply, "responseMessage") || Has(reply, "responseCode") => nothing,
            ReplyFailure.Block => new(BlockError, route.Operation, Text: GenericPopUpPanelScript.ErrorReceived),
            _ => RoutedReply.Showing(GenericPopUpPanelScript.ErrorReceived),
        };
    }

    /// <summary>
    /// Facebook login or link with "201": "User already exist" (no final s) offers the old account;
    /// "You have already logged-in on another device" with an old user id offers to play here.
    /// </summary>
    private static RoutedReply SocialConflict(JObject reply, ReplyRoute route, RoutedReply otherwise)
    {
        if (MessageIs(reply, "User already exist")) return new(OldAccountFound, route.Operation) { Keys = SocialOldAccount };
        if (MessageIs(reply, "You have already logged-in on another device") && reply["data"] is JObject data && data.ContainsKey("old_user_id"))
            return new(LoggedInElsewhere, route.Operation) { Keys = OldUserId };
        return otherwise;
    }
}
