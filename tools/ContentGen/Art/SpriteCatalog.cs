/*
 * Joins the art classes' sprite lists into one list, the form that SpriteWriter.WriteAll takes.
 */
namespace ContentGen.Art;

/// <summary>Every sprite the game ships, in manifest order.</summary>
static class SpriteCatalog
{
    /// <summary>
    /// Moving a line reorders the manifest written from this list. Names have to be unique across
    /// the lists, since a name becomes both a file name and a JSON key, and a later duplicate would
    /// overwrite the earlier PNG.
    /// </summary>
    public static IReadOnlyList<Sprite> All() =>
    [
        .. Basics.All(),
        .. Frames.All(),
        .. Buttons.All(),
        .. HudButtons.All(),
        .. HudIcons.All(),
        .. LobbyIcons.All(),
        .. Bars.All(),
        .. Controls.All(),
        .. Coins.All(),
        .. Plates.All(),
        .. Backgrounds.All(),
        .. FortuneWheel.All(),
        .. ChanceWheel.All(),
        .. ShopArt.All(),
        .. SupportArt.All(),
        .. FriendsArt.All(),
        .. TogetherArt.All(),
        .. ProfileViewArt.All(),
        .. Avatars.All(),
        .. TournamentArt.All(),
        .. SocialArt.All(),
        .. ClubArt.All(),
        .. ClubLifeArt.All(),
        .. LeaderboardArt.All(),
        .. ClubEventArt.All(),
        .. Celebrations.All(),
        .. Themes.FruitBonusArt.All(),
        .. PayStripArt.All(),
    ];
}
