using Microsoft.Xna.Framework.Graphics;
using Texture = Platform.Drawing.Texture;

namespace Platform.MonoGame.Rendering;

/// <summary>
/// Uploads an engine texture on its first draw (premultiplied) and keeps the GPU copy in
/// <see cref="Texture.BackendHandle"/>; the decoded pixels of a texture that can read them again are
/// not kept beside it. The graphics device disposes the copies when the window closes.
/// </summary>
internal sealed class TextureUploader : IDisposable
{
    private readonly GraphicsDevice _device;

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
        var data = texture.HandOverPixels() is { } owned ? Premultiplied.InPlace(owned.Rgba) : Premultiplied.FromStraight(texture.Pixels.Rgba);
        var created = new Texture2D(_device, texture.Width, texture.Height, false, SurfaceFormat.Color) { Name = texture.Name };
        created.SetData(data);
        texture.BackendHandle = created;
        return created;
    }

    public void Dispose() => White.Dispose();
}
