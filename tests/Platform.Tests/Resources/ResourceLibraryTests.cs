/*
 * Checks ResourceLibrary against real files in a scratch content folder: sprites with their cache,
 * prefetch and manifest, plain text and bytes, refused paths, and textures that give their pixels
 * away. The constructor writes one image and then installs the library in a headless host's
 * engine; tests add, change or delete files around their loads. A load that fails returns null and
 * does not throw, so the log lines in Logged are checked along with the result.
 */
using System.Numerics;
using Platform.Drawing;
using Platform.Headless;
using Platform.Resources;
using Platform.Tests.Storage;

namespace Platform.Tests.Resources;

public sealed class ResourceLibraryTests : IDisposable
{
    // A 4x2 image: a red pixel top-left, the rest opaque blue.
    private static readonly byte[] Pixels = Enumerable.Range(0, 8)
        .SelectMany(i => i == 0 ? new byte[] { 255, 0, 0, 255 } : new byte[] { 0, 0, 255, 255 }).ToArray();

    private readonly ScratchFolder _scratch = new();
    private readonly HeadlessHost _host = new();
    private readonly ResourceLibrary _library;

    public ResourceLibraryTests()
    {
        Write("Avatars/face.png", TinyPng.Encode(4, 2, Pixels));
        _library = ResourceLibrary.Install(_host.Engine, Content);
    }

    /// <summary>
    /// A folder inside the scratch folder, not the scratch folder itself, so that a test can put a
    /// file beside the content.
    /// </summary>
    private string Content => Path.Combine(_scratch.Path, "content");

    private string[] Logged => _host.Logs.Lines.Select(l => l.Text).ToArray();

    /// <summary>
    /// Creates the parent folders first, so a path may name a folder that does not exist yet.
    /// </summary>
    private void Write(string path, byte[] bytes)
    {
        var full = Path.Combine(Content, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
    }

    private void Write(string path, string text) => Write(path, System.Text.Encoding.UTF8.GetBytes(text));

    [Fact]
    public void A_png_loads_as_a_sprite_once_and_is_served_from_the_cache()
    {
        // Sprite paths leave out the extension: the library adds ".png" itself, and the sprite is
        // named after the last part of the path.
        var sprite = _library.LoadSprite("Avatars/face");

        Assert.NotNull(sprite);
        Assert.Same(_library, _host.Engine.GetService<ResourceLibrary>());
        Assert.Equal("face", sprite.Name);
        Assert.Equal(new Vector2(4, 2), sprite.Size);
        Assert.Equal(Pixels, sprite.Texture.Pixels.Rgba);
        Assert.Equal(new Vector2(0.5f, 0.5f), sprite.Pivot);
        Assert.True(sprite.Border.IsZero);

        // With the file gone, a second read from disk would give null and a log line, so getting
        // the same object proves that the cache answered.
        File.Delete(Path.Combine(Content, "Avatars/face.png"));
        Assert.Same(sprite, _library.LoadSprite("Avatars/face"));
        Assert.Empty(Logged);
    }

    [Fact]
    public void Prefetched_images_load_as_sprites_with_their_pixels_and_a_damaged_one_is_still_logged_once()
    {
        Write("Avatars/sprites.json", """{ "face": { "width": 4, "height": 2, "border": [1, 0, 2, 1] } }""");
        // Seven bytes, fewer than the eight of the signature that TinyPng writes, so no decoder
        // can accept them.
        Write("Avatars/broken.png", [0x89, 0x50, 0x4E, 0x47, 1, 2, 3]);

        _library.Prefetch("Avatars");
        var face = _library.LoadSprite("Avatars/face");
        var broken = _library.LoadSprite("Avatars/broken");

        Assert.NotNull(face);
        Assert.Equal(Pixels, face.Texture.Pixels.Rgba);
        Assert.Equal(new Thickness(1, 0, 2, 1), face.Border);
        Assert.Null(broken);
        // The damaged file is met by Prefetch and asked for again by LoadSprite, yet only one line
        // may result.
        Assert.Single(Logged, l => l.Contains("broken.png", StringComparison.Ordinal) && l.Contains("not loaded", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row holds the manifest, the border and pivot expected from it, and a part of the
    /// expected log line, or null when nothing may be logged. The border [1, 0, 2, 1] fits the 4x2
    /// image since 1 + 2 is at most 4, while [3, 0, 3, 0] needs 6 pixels of width. An entry for
    /// another sprite is no fault.
    /// </summary>
    public static TheoryData<string, Thickness, Vector2, string?> Manifests => new()
    {
        { """{ "face": { "width": 4, "height": 2, "border": [1, 0, 2, 1], "pivot": [0, 1] } }""", new Thickness(1, 0, 2, 1), new Vector2(0, 1), null },
        { """{ "other": { "width": 9, "height": 9, "border": [3, 3, 3, 3] } }""", default, new Vector2(0.5f), null },
        { """{ "face": { "width": 8, "height": 8, "border": [1, 1, 1, 1] } }""", default, new Vector2(0.5f), "the manifest says 8x8 but the file is 4x2" },
        { """{ "face": { "border": [3, 0, 3, 0] } }""", default, new Vector2(0.5f), "its border does not fit the image" },
        { """{ "face": { "pivot": [0.5, 2] } }""", default, new Vector2(0.5f), "its pivot lies outside 0 to 1" },
        { """{ "face": { "border": [1, 2] } }""", default, new Vector2(0.5f), "Sprite manifest Avatars/sprites.json: entry \"face\" ignored" },
        { """{ "face": { "width": 4, "border": [1, 1 """, default, new Vector2(0.5f), "Sprite manifest Avatars/sprites.json ignored" },
    };

    [Theory]
    [MemberData(nameof(Manifests))]
    public void The_folder_manifest_gives_border_and_pivot_and_a_bad_one_is_logged_and_left_out(string manifest, Thickness border, Vector2 pivot, string? logged)
    {
        // The manifest is written after the library was installed and still counts, so it is read
        // when it is needed and not at installation.
        Write("Avatars/sprites.json", manifest);

        var sprite = _library.LoadSprite("Avatars/face");

        // A bad manifest costs only the border and pivot: the sprite still loads, with a zero
        // border and a centred pivot.
        Assert.NotNull(sprite);
        Assert.Equal(border, sprite.Border);
        Assert.Equal(pivot, sprite.Pivot);
        if (logged is null) Assert.Empty(Logged);
        else Assert.Contains(Logged, l => l.Contains(logged));
    }

    [Fact]
    public void A_missing_sprite_is_null_with_one_log_line_however_often_it_is_asked_for()
    {
        Assert.Null(_library.LoadSprite("Avatars/nobody"));
        Assert.Null(_library.LoadSprite("Avatars/nobody"));
        Assert.Null(_library.LoadText("Nowhere/notes.txt"));

        // The whole log is compared, so the second request for the same sprite must have added
        // nothing. Text paths are reported as given, sprite paths with the added extension.
        Assert.Equal(new[]
        {
            "Resource \"Avatars/nobody.png\" is missing from the content folder",
            "Resource \"Nowhere/notes.txt\" is missing from the content folder",
        }, Logged);
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("garbage")]
    [InlineData("truncated")]
    public void A_damaged_png_is_null_with_a_log_line(string damage)
    {
        var good = TinyPng.Encode(4, 2, Pixels);
        // The closing IEND chunk takes 12 bytes, so cutting 20 also removes the 4-byte checksum of
        // the image data and the last 4 bytes of the data itself.
        Write("Flags/broken.png", damage switch
        {
            "empty" => [],
            "garbage" => "this is not an image"u8.ToArray(),
            _ => good[..(good.Length - 20)],
        });

        Assert.Null(_library.LoadSprite("Flags/broken"));
        Assert.Contains(Logged, l => l.StartsWith("Resource \"Flags/broken.png\" not loaded: image could not be decoded"));
    }

    [Theory]
    [InlineData("../secret.txt", "'..' would leave the content folder")]
    [InlineData("Avatars/../../secret.txt", "'..' would leave the content folder")]
    [InlineData("/etc/hostname", "it is absolute")]
    [InlineData("C:/secret.txt", "it is absolute")]
    [InlineData("Avatars\\face.png", "it holds a backslash")]
    [InlineData("Avatars//face.png", "it has an empty or '.' part")]
    [InlineData("", "it is empty")]
    [InlineData("Avatars/face\n.png", "it holds control characters")]
    public void Paths_that_could_leave_the_content_folder_are_refused(string path, string reason)
    {
        // The file really exists one level above the content folder, so null for "../secret.txt"
        // comes from the refusal and not from a missing file.
        File.WriteAllText(Path.Combine(_scratch.Path, "secret.txt"), "beside, not inside, the content folder");

        Assert.Null(_library.LoadText(path));
        Assert.Null(_library.LoadBytes(path));
        Assert.False(_library.Exists(path));
        Assert.Null(_library.LoadSprite(path));

        // Each of the four calls logs its own refusal, unlike a missing file, which is logged
        // once. The empty path is still called empty by LoadSprite, so the path is checked before
        // the extension is added.
        Assert.Equal(4, Logged.Count(l => l.Contains("refused: " + reason)));
        // A line break within the path must not reach the log, where it would split one entry into
        // two.
        Assert.DoesNotContain(Logged, l => l.Contains('\n'));
    }

    public static TheoryData<string, byte[]?, byte[], bool> HandOvers => new()
    {
        // What the file is once the window took the pixels, what Pixels then gives, and whether that is logged.
        { "the same file", TinyPng.Encode(4, 2, Pixels), Pixels, false },
        { "deleted", null, new byte[4 * 2 * 4], true },
        { "damaged", [0x89, 0x50, 0x4E, 0x47, 1, 2, 3], new byte[4 * 2 * 4], true },
        { "another size", TinyPng.Encode(2, 4, Pixels), new byte[4 * 2 * 4], false },
    };

    [Theory]
    [MemberData(nameof(HandOvers))]
    public void A_sprite_hands_its_pixels_to_the_window_and_reads_its_file_again_when_they_are_asked_for(string file, byte[]? after, byte[] read, bool logged)
    {
        var texture = _library.LoadSprite("Avatars/face")!.Texture;

        var handed = texture.HandOverPixels();
        // Wiping the buffer that was handed over shows that later reads do not come from it: the
        // right pixels can then only come from the file.
        handed!.Rgba.AsSpan().Clear();
        if (after is null) File.Delete(Path.Combine(Content, "Avatars/face.png"));
        else Write("Avatars/face.png", after);

        // When the file is gone, damaged or of another size, the result is 32 zero bytes, for 4 x
        // 2 pixels of 4 bytes. A 2x4 image has the same byte count, so width and height have to be
        // compared, not the length.
        Assert.True(read.SequenceEqual(texture.Pixels.Rgba), file);
        // The texture keeps the size it was loaded with, whatever has become of its file.
        Assert.Equal((4, 2, 4, 2), (texture.Width, texture.Height, texture.Pixels.Width, texture.Pixels.Height));
        Assert.Equal(logged, Logged.Any(l => l.Contains("face.png", StringComparison.Ordinal)));
        // Pixels that were read again are kept: asking twice gives the same object and not a new
        // read each time.
        Assert.Same(texture.Pixels, texture.Pixels);
    }

    [Fact]
    public void A_texture_without_a_file_keeps_its_pixels()
    {
        var image = new ImageData(4, 2, Pixels.ToArray());
        var texture = new Texture("made", image);

        // Without a file the pixels could not be read again, so the texture returns null here and
        // keeps its image.
        Assert.Null(texture.HandOverPixels());
        Assert.Same(image, texture.Pixels);
    }

    [Fact]
    public void Text_and_bytes_load_by_their_full_path()
    {
        Write("Data/Levels/first.json", "{ \"level\": 1 }");

        Assert.Equal("{ \"level\": 1 }", _library.LoadText("Data/Levels/first.json"));
        Assert.Equal(TinyPng.Encode(4, 2, Pixels), _library.LoadBytes("Avatars/face.png"));
        Assert.True(_library.Exists("Data/Levels/first.json"));
        Assert.False(_library.Exists("Data/Levels/second.json"));
        // Here the extension is part of the path, so the name that serves LoadSprite does not
        // exist as a file. Asking Exists about a missing file logs nothing, as the empty log below
        // shows.
        Assert.False(_library.Exists("Avatars/face"));
        Assert.Empty(Logged);
    }

    public void Dispose()
    {
        _host.Dispose();
        _scratch.Dispose();
    }
}
