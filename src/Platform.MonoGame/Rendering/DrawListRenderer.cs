/*
 * Draws a frame by first copying the list's vertices and indices into reusable arrays, then
 * walking the commands once. Triangles are drawn immediately from those arrays, while text waits
 * in the text renderer's sprite batch until a flush. List order therefore depends on flushing
 * before each triangle draw and once more after the loop. The scissoring rasterizer state is
 * created here, lent to the text renderer, and disposed after it.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Platform.Drawing;
using Platform.MonoGame.Text;
using Color = Microsoft.Xna.Framework.Color;
using GpuViewport = Microsoft.Xna.Framework.Graphics.Viewport;
using Viewport = Platform.Drawing.Viewport;

namespace Platform.MonoGame.Rendering;

/// <summary>
/// Renders a frame's <see cref="DrawList"/> in list order. The window is cleared black; every
/// command is scissored to the letterboxed reference area (intersected with its own clip), so the
/// bars stay black. Triangles go through one <see cref="BasicEffect"/> (texture × vertex colour,
/// premultiplied alpha) whose view matrix maps reference pixels to the window; text goes through
/// <see cref="TextRenderer"/>, flushed before each triangle command.
/// </summary>
internal sealed class DrawListRenderer : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    /// <summary>
    /// Without culling, triangles show whichever way their corners wind.
    /// </summary>
    private readonly RasterizerState _scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly TextureUploader _textures;
    private readonly TextRenderer _text;
    private VertexPositionColorTexture[] _vertices = [];
    private int[] _indices = [];

    public DrawListRenderer(GraphicsDevice device, FontCache fonts)
    {
        _device = device;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        _textures = new TextureUploader(device);
        _text = new TextRenderer(device, fonts, _scissored);
    }

    public void Render(DrawList list, Viewport viewport)
    {
        var width = _device.PresentationParameters.BackBufferWidth;
        var height = _device.PresentationParameters.BackBufferHeight;
        _device.Viewport = new GpuViewport(0, 0, width, height);
        _device.Clear(Color.Black);
        CopyGeometry(list);
        _effect.World = Matrix.Identity;
        // Scale comes before translation, so the offset stays in window pixels: at scale 1.5 and
        // offset 20, x = 100 lands on 170.
        _effect.View = Matrix.CreateScale(viewport.Scale, viewport.Scale, 1f) * Matrix.CreateTranslation(viewport.Offset.X, viewport.Offset.Y, 0f);
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, width, height, 0, 0, 1);
        foreach (var command in list.Commands)
        {
            var scissor = WindowRects.Scissor(viewport, command.Clip);
            if (scissor.Width == 0 || scissor.Height == 0) continue;
            if (command.Kind == DrawKind.Text && command.Text is { } run) _text.Draw(run, scissor, viewport);
            else if (command.Kind == DrawKind.Triangles && command.IndexCount >= 3) DrawTriangles(command, scissor, list.Vertices.Count);
        }
        _text.Flush();
        _textures.FrameDrawn();
    }

    public void Dispose()
    {
        _text.Dispose();
        _textures.Dispose();
        _effect.Dispose();
        _scissored.Dispose();
    }

    private void DrawTriangles(DrawCommand command, Rectangle scissor, int vertexCount)
    {
        // Must precede the state changes below: ending the batch draws the waiting text with the
        // device's current scissor and sets the batch's own states, so a later flush would clip
        // that text to this command's area and overwrite the states set here.
        _text.Flush();
        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = _scissored;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        _device.ScissorRectangle = scissor;
        _effect.Texture = _textures.Get(command.Texture);
        _effect.CurrentTechnique.Passes[0].Apply();
        // Indices count from the start of the whole frame's vertices, as the base vertex is 0.
        // Division drops an incomplete triangle: 7 indices draw 2.
        _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, vertexCount, _indices, command.IndexStart, command.IndexCount / 3);
    }

    private void CopyGeometry(DrawList list)
    {
        var vertices = list.Vertices;
        // Arrays only grow, at least doubling: from 100, a need of 120 gives 200 and a need of 500
        // gives 500. Entries past the list's count are left over from earlier frames.
        if (_vertices.Length < vertices.Count) _vertices = new VertexPositionColorTexture[Math.Max(vertices.Count, _vertices.Length * 2)];
        for (var i = 0; i < vertices.Count; i++)
        {
            var v = vertices[i];
            _vertices[i] = new VertexPositionColorTexture(new Vector3(v.Position.X, v.Position.Y, 0f), Premultiplied.Of(v.Color), new Vector2(v.Uv.X, v.Uv.Y));
        }
        var indices = list.Indices;
        if (_indices.Length < indices.Count) _indices = new int[Math.Max(indices.Count, _indices.Length * 2)];
        for (var i = 0; i < indices.Count; i++) _indices[i] = indices[i];
    }
}
