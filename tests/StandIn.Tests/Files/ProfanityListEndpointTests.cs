/*
 * Fetches the word list over HTTP without credentials and checks its line format.
 */
using StandIn.Files;

namespace StandIn.Tests.Files;

public sealed class ProfanityListEndpointTests
{
    [Fact]
    public async Task The_word_list_is_served_one_word_a_line_without_an_api_key()
    {
        await using var scope = await StandInScope.StartAsync();
        using var http = new HttpClient();

        // A leading slash would make the address resolve from the host's root and drop any path in
        // the base address.
        var body = await http.GetStringAsync(new Uri(scope.Server.BaseAddress, ProfanityListEndpoint.Path.TrimStart('/')));

        // A trailing line break would yield an empty last entry and fail the check below.
        var words = body.Split('\n');
        Assert.Contains("idiot", words);
        Assert.All(words, w => Assert.False(string.IsNullOrWhiteSpace(w)));
    }
}
