/*
 * Builds the sprite, sound and theme catalogs first, then writes them under one content folder, so
 * a catalog that throws leaves the existing output untouched. SpriteWriter and SoundWriter take a
 * target folder and a list, one call per folder.
 */
using ContentGen;
using ContentGen.Art;
using ContentGen.Art.Themes;
using ContentGen.Audio;

var contentDir = ContentPaths.Resolve(args);
var sprites = SpriteCatalog.All();
var sounds = SoundCatalog.All();
var themes = ThemeCatalog.All();
SpriteWriter.WriteAll(Path.Combine(contentDir, "Sprites"), sprites);
SoundWriter.WriteAll(Path.Combine(contentDir, "Sounds"), sounds);
foreach (var theme in themes)
    SpriteWriter.WriteAll(theme.SpritesDir(contentDir), theme.Sprites);
SpriteWriter.WriteAll(Path.Combine(contentDir, "Game_Icons"), GameIcons.All(ThemeCatalog.Lobby()));
// The stand-in's identity-provider pictures live beside its code, not in the game's content.
SpriteWriter.WriteAll(Path.Combine(contentDir, "..", "src", "StandIn", "Social", "Data"), SocialPictures.All());
SpriteWriter.WriteAll(Path.Combine(contentDir, "TournamentTypeLogos"), TournamentArt.Logos());
SpriteWriter.WriteAll(Path.Combine(contentDir, "Tournament_Globe"), TournamentArt.Globes());
SpriteWriter.WriteAll(Path.Combine(contentDir, "Sprites", "ClubLogos"), ClubArt.Logos());
SpriteWriter.WriteAll(Path.Combine(contentDir, "Sprites", "ClubTierLogos"), ClubArt.TierLogos());
// One flag badge per country the stand-in lists.
SpriteWriter.WriteAll(Path.Combine(contentDir, "Sprites", "CountryFlags"),
    FlagArt.Flags(Path.Combine(contentDir, "..", "src", "StandIn", "Rest", "Data", "countries.json")));
// The sprite count is the main catalog's alone: theme sprites, game icons, social pictures,
// tournament and club art and flags are written above but not added to it.
Console.WriteLine($"Wrote {sprites.Count} sprites, {sounds.Count} sounds and {themes.Count} slot themes to {contentDir}");
