using StandIn;

namespace Casino.Tests;

public sealed class GameSettingsTests
{
    [Fact]
    public void TextOfTheSettingsHidesTheApiKey()
    {
        const string key = "abcdef0123456789abcdef0123456789";

        var text = new GameSettings { ApiKey = key, BackendBaseUrl = "https://shown.test/v1/" }.ToString();

        // Searching for just the first eight characters also catches a key printed only in part.
        Assert.DoesNotContain(key[..8], text);
        Assert.Contains("ApiKey = (set, hidden)", text);
        Assert.Contains("https://shown.test/v1/", text);
        // An empty key is reported as such, so the text still tells set from unset.
        Assert.Contains("ApiKey = (empty)", new GameSettings { ApiKey = "" }.ToString());
    }

    [Fact]
    public void TheStandAloneStandInLetsInAGameWithItsBuiltInKey() =>
        Assert.Equal(StandInOptions.BuiltInApiKey, new GameSettings().ApiKey);
}
