using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using Platform.Drawing;
using Platform.MonoGame.Text;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using Vector2 = System.Numerics.Vector2;
using Viewport = Platform.Drawing.Viewport;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Platform.MonoGame.Rendering;

/// <summary>
/// Draws text commands through one sprite batch in window pixels. Glyphs are rasterised at the
/// whole pixel size nearest the on-screen size (crisp at any window size), and the remainder goes
/// into the draw scale so widths match what the measurer reported. Consecutive runs with the same
/// scissor share one batch; <see cref="Flush"/> ends it before triangles are drawn, keeping list order.
/// Shadow and outline are offset copies drawn beneath the text (eight for the outline), so both
/// take any colour. <see cref="TextRun.Rotation"/> is read as radians, clockwise on screen, about
/// the run's top-left corner (as the UI toolkit's painter produces it).
/// </summary>
internal sealed class TextRenderer : IDisposable
{
    private static readonly Vector2[] OutlineDirections =
    [
        new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1),
    ];

    private readonly GraphicsDevice _device;
    private readonly FontCache _fonts;
    private readonly RasterizerState _scissored;
    private readonly SpriteBatch _batch;
    private Rectangle? _open;

    public TextRenderer(GraphicsDevice device, FontCache fonts, RasterizerState scissored)
    {
        _device = device;
        _fonts = fonts;
        _scissored = scissored;
        _batch = new SpriteBatch(device);
    }

    public void Draw(TextRun run, Rectangle scissor, Viewport viewport)
    {
        if (run.Text.Length == 0 || run.Size <= 0) return;
        var pixelSize = run.Size * viewport.Scale;
        var rasterSize = MathF.Max(1f, MathF.Round(pixelSize));
        var font = _fonts.Get(run.Font, rasterSize);
        if (font == null) return;
        Open(scissor);
        var glyph = new Glyphs(font, run, run.EffectiveScale * (pixelSize / rasterSize), run.Rotation);
        var at = viewport.ReferenceToWindow(run.Position);
        if (run.Rotation == 0) at = new Vector2(MathF.Round(at.X), MathF.Round(at.Y));
        if (run.ShadowColor is { A: > 0 } shadow) glyph.DrawAt(_batch, at + run.ShadowOffset * viewport.Scale, shadow);
        if (run.OutlineColor is { A: > 0 } outline && run.OutlineWidth > 0)
        {
            var width = MathF.Max(1f, run.OutlineWidth * viewport.Scale);
            foreach (var direction in OutlineDirections) glyph.DrawAt(_batch, at + direction * width, outline);
        }
        glyph.DrawAt(_batch, at, run.Color);
    }

    /// <summary>Draws the text queued so far.</summary>
    public void Flush()
    {
        if (_open == null) return;
        _batch.End();
        _open = null;
    }

    public void Dispose() => _batch.Dispose();

    private void Open(Rectangle scissor)
    {
        if (_open == scissor) return;
        Flush();
        // The batch draws at End, with the scissor the device has then; it stays set until the flush.
        _device.ScissorRectangle = scissor;
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, _scissored);
        _open = scissor;
    }

    private readonly record struct Glyphs(DynamicSpriteFont Font, TextRun Run, Vector2 Scale, float Rotation)
    {
        public void DrawAt(SpriteBatch batch, Vector2 position, Color color) =>
            Font.DrawText(batch, Run.Text, new XnaVector2(position.X, position.Y), Premultiplied.Of(color),
                rotation: Rotation, scale: new XnaVector2(Scale.X, Scale.Y));
    }
}
