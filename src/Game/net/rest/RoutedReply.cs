using static Casino.Net.Rest.ApiCalling;

namespace Casino.Net.Rest;

/// <summary>What the router does with one reply.</summary>
internal enum ReplyOutcome
{
    /// <summary>Hand <see cref="RoutedReply.Data"/> to the dispatcher as <see cref="RoutedReply.Operation"/>.</summary>
    Dispatch,

    /// <summary>Show <see cref="RoutedReply.Text"/> in the error popup.</summary>
    Show,

    /// <summary>Hide the lobby loaders, then show the error text.</summary>
    LobbyError,

    /// <summary>Hide the lobby loading panel, then show the error text.</summary>
    BlockError,

    /// <summary>Keep the old account's <see cref="RoutedReply.Keys"/>, stop the spinner and offer the account (AlreadyExistsPanel).</summary>
    OldAccountFound,

    /// <summary>Keep the old account's id, stop the spinner and offer to play here (AlreadyLoggedInPrompt).</summary>
    LoggedInElsewhere,

    /// <summary>Stop the spinner and show "User Not Found!" in message popup 25.</summary>
    PlayerNotFound,

    /// <summary>Stop the spinner.</summary>
    StopSpinner,

    /// <summary>No "api_Name" text, or one that names no operation: stop the spinner.</summary>
    Unrouted,

    /// <summary>Send <see cref="RoutedReply.Operation"/> again.</summary>
    Resend,

    /// <summary>Nothing is shown or sent.</summary>
    Nothing,
}

/// <summary>The router's decision for one reply.</summary>
internal sealed record RoutedReply(ReplyOutcome Outcome, CurrentAPIResponseEnum Operation = CurrentAPIResponseEnum.None, string Data = "", string Text = "")
{
    /// <summary>The "data" keys copied into the dispatcher's old-account fields, for the two conflict outcomes.</summary>
    public IReadOnlyList<string> Keys { get; init; } = [];

    /// <summary>"Done" goes to the log: a block-list reply whose "responseMessage" is "200".</summary>
    public bool LogsDone { get; init; }

    public static RoutedReply Showing(string text) => new(ReplyOutcome.Show, Text: text);
}
