using Microsoft.Xna.Framework.Graphics;
using Texture = Platform.Drawing.Texture;

namespace Platform.MonoGame.Rendering;

/// <summary>
/// Uploads an engine texture on its first draw (premultiplied) and keeps the GPU copy in
/// <see cref="Texture.BackendHandle"/>; the decoded pixels of a texture that can read them again are
/// not kept beside it. Those pixels, and what decoding them left, are garbage then, and a game at
/// rest allocates too little for the collector to come by: once the uploads of a load have
/// paused for a second, one full collection gives that memory back. The graphics device disposes
/// the copies when the window closes.
/// </summary>
internal sealed class TextureUploader : IDisposable
{
    /// <summary>Pixels handed over that are worth a collection.</summary>
    internal const long CollectAfterBytes = 4 << 20;

    /// <summary>Frames without an upload after which the load is taken to be over.</summary>
    internal const int QuietFrames = 60;

    private readonly GraphicsDevice _device;
    private long _handedOver;
    private int _quietFrames;
    private bool _uploaded;

    public TextureUploader(GraphicsDevice device)
    {
        _device = device;
        White = new Texture2D(device, 1, 1, false, SurfaceFormat.Color);
        White.SetData([Microsoft.Xna.Framework.Color.White]);
    }

    /// <summary>Drawn for triangles without a texture, so the vertex colour alone shows.</summary>
    public Texture2D White { get; }

    public Texture2D Get(Texture? texture)
    {
        if (texture == null) return White;
        if (texture.BackendHandle is Texture2D uploaded && !uploaded.IsDisposed && uploaded.GraphicsDevice == _device) return uploaded;
        // A texture that can read its image again hands it over: premultiplied in place, then dropped.
        var owned = texture.HandOverPixels();
        var data = owned is not null ? Premultiplied.InPlace(owned.Rgba) : Premultiplied.FromStraight(texture.Pixels.Rgba);
        _handedOver += owned?.Rgba.Length ?? 0;
        _uploaded = true;
        var created = new Texture2D(_device, texture.Width, texture.Height, false, SurfaceFormat.Color) { Name = texture.Name };
        created.SetData(data);
        texture.BackendHandle = created;
        return created;
    }

    /// <summary>Called after each frame's draw: collects once the uploads that handed over pixels have paused.</summary>
    public void FrameDrawn()
    {
        _quietFrames = _uploaded ? 0 : _quietFrames + 1;
        _uploaded = false;
        if (_handedOver < CollectAfterBytes || _quietFrames < QuietFrames) return;
        _handedOver = 0;
        // Aggressive: compacts both heaps and gives the freed pages back at once, not over later collections.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    public void Dispose() => White.Dispose();
}
