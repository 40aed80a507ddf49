using ContentGen;
using ContentGen.Art;
using ContentGen.Audio;

var contentDir = ContentPaths.Resolve(args);
var sprites = SpriteCatalog.All();
var sounds = SoundCatalog.All();
SpriteWriter.WriteAll(Path.Combine(contentDir, "Sprites"), sprites);
SoundWriter.WriteAll(Path.Combine(contentDir, "Sounds"), sounds);
Console.WriteLine($"Wrote {sprites.Count} sprites and {sounds.Count} sounds to {contentDir}");
