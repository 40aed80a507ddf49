using System.Globalization;
using Casino.Core;
using Casino.Login;
using Platform.Resources;
using Platform.UI.Widgets;

namespace Casino.Social.Leaderboard;

/// <summary>What the leaderboard's header and rows share: the short chips, the rank in decimal, the flag of a listed country.</summary>
internal static class LeaderboardRows
{
    public const string FlagFolder = "Sprites/CountryFlags/";

    public static string Chips(long amount) => MoneyFormat.Short(amount, CultureInfo.CurrentCulture);

    public static string Rank(long rank) => rank.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Shows the flag of the cached country whose ISO code is <paramref name="iso"/>; false (the
    /// image untouched) when the cached list does not hold that code.
    /// </summary>
    public static bool ShowFlag(Image image, string iso)
    {
        if (FetchCountryList.instance?.country_Obj?.data.FirstOrDefault(c => c.iso == iso) is not { } country) return false;
        image.Sprite = image.Engine.GetService<ResourceLibrary>().LoadSprite(FlagFolder + country.iso);
        image.Enabled = image.Sprite is not null;
        return true;
    }
}
