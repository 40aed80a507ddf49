using System.Globalization;
using Casino.Core;
using Casino.Core.Popups;
using Casino.Core.State;
using Casino.Social.Pictures;
using Casino.Social.Records;
using Platform.Objects;
using Platform.Resources;
using Platform.UI.Widgets;

namespace Casino.Social.Profile;

/// <summary>
/// What the other player's profile popups share (common 38 and the slot room's game popup 4): the
/// stored profile reply drawn on a profile tab and a statistics tab, with picture, flag and club.
/// They keep no copies: every fill reads the last profile reply.
/// </summary>
public abstract class PlayerProfileView : PopUpPanel
{
    public GameObject Profile = null!, Statistics = null!, club_Panel = null!;
    public Image profileImg = null!, FlagImage = null!, clubTierImage = null!, clubLogoImage = null!;
    public Text PlayerName = null!, AvailaibleChips = null!, Player_Level = null!, Profile_Title = null!, Likes = null!, PlayerID = null!;
    public Text Hometown = null!, country = null!, club_name_text = null!, club_id_text = null!;

    /// <summary>The country's ISO code, shown in the flag's place while no flag sprite of that code exists.</summary>
    public Text FlagCode = null!;

    public Text Total_Winnings = null!, BiggestWIn = null!, TotalSpins = null!, SpinWon = null!;

    /// <summary>The profile on show: the last profile reply.</summary>
    protected static OtherPlayerProfile Viewed => AppSpecficData.instance?.otherPlayerProfileData.data ?? new();

    protected static string OwnUserId => AppSpecficData.instance?.userLoginData.data._id ?? "";

    /// <summary>True when the viewed player is the own player.</summary>
    protected static bool IsOwnProfile => Viewed.basic.user_id == OwnUserId;

    /// <summary>Shows the profile tab and fills what both popups show on it; true when the player is in a club.</summary>
    protected bool ShowBasic()
    {
        var data = Viewed;
        var basic = data.basic;
        ShowTab(Profile);
        PlayerName.Value = basic.name;
        AvailaibleChips.Value = MoneyFormat.Short(basic.totalAvailableChips, CultureInfo.CurrentCulture);
        Player_Level.Value = data.progress.level.level;
        Hometown.Value = basic.location.city;
        country.Value = basic.location.country;
        Likes.Value = basic.likes.ToString(CultureInfo.InvariantCulture);
        var loader = PlayerPicLoader.For(this);
        loader.ShowDefaultPic(profileImg);
        ShowPicture(loader, basic);
        Show(FlagImage, "Sprites/CountryFlags/", basic.location.countryIsoCode);
        FlagCode.Value = FlagImage.Sprite is null ? basic.location.countryIsoCode : "";
        return ShowClub(basic);
    }

    /// <summary>Shows the statistics tab: the four counters grouped ("1,234,567"), a zero as an empty text.</summary>
    public void ProfileStatistics()
    {
        ShowTab(Statistics);
        var stat = Viewed.Statistics.slotStat;
        Total_Winnings.Value = Grouped(stat.totalWinnings);
        BiggestWIn.Value = Grouped(stat.biggestWin);
        TotalSpins.Value = Grouped(stat.totalSpins);
        SpinWon.Value = Grouped(stat.spinsWon);
    }

    /// <summary>"#,#" in the invariant culture, which writes nothing for zero.</summary>
    internal static string Grouped(long value) => value.ToString("#,#", CultureInfo.InvariantCulture);

    /// <summary>The picture once the default has shown: each popup applies its own picture rule to the viewed player.</summary>
    protected abstract void ShowPicture(PlayerPicLoader loader, OtherProfileBasic basic);

    private bool ShowClub(OtherProfileBasic basic)
    {
        var inClub = basic.club_id.Length > 0;
        club_Panel.SetActive(inClub);
        if (!inClub) return false;
        Show(clubLogoImage, "Sprites/ClubLogos/", basic.club_symbol);
        Show(clubTierImage, "Sprites/ClubTierLogos/", basic.club_tier);
        club_id_text.Value = basic.club_id;
        club_name_text.Value = basic.club_name;
        return true;
    }

    private ResourceLibrary Library => Engine.GetService<ResourceLibrary>();

    private void Show(Image image, string folder, string name)
    {
        image.Sprite = ProfileSprites.Optional(Library, folder, name);
        image.Enabled = image.Sprite is not null;
    }

    private void ShowTab(GameObject tab)
    {
        Profile.SetActive(tab == Profile);
        Statistics.SetActive(tab == Statistics);
    }

    protected static void Tap(Action then)
    {
        CommonPopUpsManager.PlayButtonTap();
        then();
    }
}
