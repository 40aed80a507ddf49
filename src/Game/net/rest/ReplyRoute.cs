using Newtonsoft.Json.Linq;
using static Casino.Net.Rest.ApiCalling;

namespace Casino.Net.Rest;

/// <summary>What the router does when a reply fails its success test.</summary>
internal enum ReplyFailure
{
    /// <summary>"ERROR RECEIVED! PLEASE TRY AGAIN."</summary>
    ErrorText,

    /// <summary>"COULD NOT CONNECT TO SERVER!"</summary>
    ConnectText,

    /// <summary>"201": the sign-up conflict; otherwise the error text.</summary>
    SignUpConflict,

    /// <summary>"201": the Facebook conflict; otherwise the error text.</summary>
    SocialConflict,

    /// <summary>"201": the spinner stops, then the Facebook conflict; otherwise the error text.</summary>
    MergeConflict,

    /// <summary>"201": the spinner stops, and "User not found!" shows in popup 25; otherwise the error text.</summary>
    PlayerIdConflict,

    /// <summary>Start scene: sent again while it is still pending; other scenes: the error text.</summary>
    StartSceneResend,

    /// <summary>The lobby loaders hide, then the error text.</summary>
    LobbyError,

    /// <summary>Sent again.</summary>
    Resend,

    /// <summary>"responseMessage" "200" with another "message": nothing; otherwise the error text.</summary>
    NothingAfterR,

    /// <summary>"responseMessage" present: nothing; absent: the error text.</summary>
    NothingWithResponseMessage,

    /// <summary>"responseMessage" or "responseCode" present: nothing; neither: the error text.</summary>
    NothingWithEitherCode,

    /// <summary>"responseMessage" "200" with another "message": nothing; otherwise the lobby loading panel hides, then the error text.</summary>
    Block,
}

/// <summary>A row of the routing table: the operation that answered, its success test and its failure branch.</summary>
/// <param name="PassesMessage">The dispatcher gets the reply's "message" text instead of the whole body.</param>
internal sealed record ReplyRoute(CurrentAPIResponseEnum Operation, Func<JObject, bool> Succeeds, ReplyFailure Failure, bool PassesMessage = false);
