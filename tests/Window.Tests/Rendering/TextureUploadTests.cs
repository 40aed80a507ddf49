/*
 * Writes a one-colour PNG into a temporary content folder, has a real window load and draw it for
 * a limited number of frames, then checks two things. The decoded pixel array must have been
 * collected, which a weak reference taken at load time tells, and the middle of the saved
 * screenshot must have the picture's colour. The content folder has to be filled before the sprite
 * is loaded, which happens when the window raises Initialized during Run.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Platform.Drawing;
using Platform.Hosting;
using Platform.Logging;
using Platform.MonoGame;
using Platform.Resources;
using Platform.Tests.Resources;
using Platform.UI;
using Platform.UI.Widgets;
using StbImageSharp;

namespace Window.Tests.Rendering;

/// <summary>A picture from the content folder drawn in a real window, as the game's sprites are.</summary>
public sealed class TextureUploadTests : IDisposable
{
    private const int Side = 1024;
    /// <summary>
    /// One opaque RGBA pixel; with full alpha no background mixes into the colour compared at the
    /// end.
    /// </summary>
    private static readonly byte[] Orange = [255, 128, 0, 255];

    private readonly string _content = Directory.CreateTempSubdirectory("window-upload-").FullName;

    public void Dispose() => Directory.Delete(_content, recursive: true);

    [WindowFact]
    public void A_drawn_picture_shows_and_keeps_no_decoded_copy_beside_the_one_on_the_gpu()
    {
        Directory.CreateDirectory(Path.Combine(_content, "Pics"));
        File.WriteAllBytes(Path.Combine(_content, "Pics", "big.png"), TinyPng.Encode(Side, Side, [.. Enumerable.Repeat(Orange, Side * Side).SelectMany(p => p)]));
        var screenshot = Screenshots.PathFor("texture-upload");
        using var engine = new Engine(new Log());
        UiSystem.Install(engine);
        var library = ResourceLibrary.Install(engine, _content);
        // Past the frames the renderer waits after the last upload before it collects.
        using var window = new WindowHost(engine, new WindowHostOptions { Title = "upload", FrameLimit = 90, ScreenshotPath = screenshot });
        WeakReference? decoded = null;
        // Subscribed before Run, as Run returns only when the window is done.
        window.Initialized += () => decoded = ShowPicture(engine, library);

        window.Run();

        Assert.False(decoded!.IsAlive, "The decoded pixels are still held after the upload");
        var shot = ImageResult.FromMemory(File.ReadAllBytes(screenshot), ColorComponents.RedGreenBlueAlpha);
        // Byte offset of the middle pixel, four bytes each: a 1280 by 720 shot gives (360 * 1280 +
        // 640) * 4 = 1845760.
        var centre = (shot.Height / 2 * shot.Width + shot.Width / 2) * 4;
        Assert.Equal(Orange, shot.Data[centre..(centre + 4)]);
    }

    // Not inlined, so no local of the test method holds the pixels.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference ShowPicture(Engine engine, ResourceLibrary library)
    {
        var sprite = library.LoadSprite("Pics/big")!;
        var rect = engine.CreateObject("Canvas").AddComponent<Canvas>().GameObject.AddUiChild("Picture");
        // Anchors from corner to corner with no extra size stretch the picture over its parent, so
        // the middle of the window lies on it.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.GameObject.AddComponent<Image>().Sprite = sprite;
        return new WeakReference(sprite.Texture.Pixels);
    }
}
