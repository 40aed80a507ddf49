/*
 * Joins the groups' sounds into one list; nothing is synthesised until a sound's Make runs.
 */
namespace ContentGen.Audio;

/// <summary>Every sound the game ships.</summary>
static class SoundCatalog
{
    public static IReadOnlyList<Sound> All() => [.. UiSounds.All(), .. SlotSounds.All(), .. WheelSounds.All(), .. ChanceWheelSounds.All(), .. LobbyMusic.All(), .. SocialSounds.All(), .. ClubSounds.All(), .. FruitBonusSounds.All()];
}
