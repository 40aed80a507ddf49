using Microsoft.Xna.Framework.Graphics;
using Texture = Platform.Drawing.Texture;

namespace Platform.MonoGame.Rendering;

/// <summary>
/// Uploads an engine texture on its first draw (premultiplied) and keeps the GPU copy in
/// <see cref="Texture.BackendHandle"/>. The graphics device disposes the copies when the window closes.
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
        var pixels = texture.Pixels;
        var created = new Texture2D(_device, pixels.Width, pixels.Height, false, SurfaceFormat.Color) { Name = texture.Name };
        created.SetData(Premultiplied.FromStraight(pixels.Rgba));
        texture.BackendHandle = created;
        return created;
    }

    public void Dispose() => White.Dispose();
}
