using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace StandIn.Files;

/// <summary>
/// "public/ProfanityWords.txt" on the backend host: the word list the chat filters with, one word
/// per line, a static file outside the REST API.
/// </summary>
public sealed class ProfanityListEndpoint : IEndpointGroup
{
    public const string Path = "/public/ProfanityWords.txt";

    // A short list is enough for the stand-in: the game's filter is what is under test.
    private static readonly string[] Words = { "damn", "crap", "idiot", "stupid", "loser", "shut up" };

    public void Map(StandInRoutes routes) =>
        routes.Root.MapGet(Path, () => Results.Text(string.Join("\n", Words), "text/plain"));
}
