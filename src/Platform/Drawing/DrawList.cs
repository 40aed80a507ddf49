using System.Drawing;
using System.Numerics;

namespace Platform.Drawing;

/// <summary>
/// What a frame draws, in order, in reference pixels (1920x1080, y down). Layers append to it in
/// the draw phase; the window backend renders it and headless tests read it. Consecutive
/// triangles with the same texture and clip are merged into one command.
/// </summary>
public sealed class DrawList
{
    private readonly List<Vertex> _vertices = new();
    private readonly List<int> _indices = new();
    private readonly List<DrawCommand> _commands = new();
    private readonly Stack<RectangleF> _clips = new();

    public IReadOnlyList<DrawCommand> Commands => _commands;

    public IReadOnlyList<Vertex> Vertices => _vertices;

    public IReadOnlyList<int> Indices => _indices;

    /// <summary>The clip in force, or null.</summary>
    public RectangleF? CurrentClip => _clips.Count > 0 ? _clips.Peek() : null;

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
        _commands.Clear();
        _clips.Clear();
    }

    /// <summary>Clips what follows to <paramref name="rect"/>, intersected with the clip in force.</summary>
    public void PushClip(RectangleF rect)
    {
        if (CurrentClip is { } outer) rect = RectangleF.Intersect(outer, rect);
        _clips.Push(rect);
    }

    public void PopClip() => _clips.Pop();

    /// <summary>A textured quad; corners clockwise from the top-left, uv as a 0..1 rect of the texture.</summary>
    public void AddQuad(Texture? texture, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, RectangleF uv, Color color, string source)
    {
        var first = _vertices.Count;
        _vertices.Add(new Vertex(topLeft, new Vector2(uv.Left, uv.Top), color));
        _vertices.Add(new Vertex(topRight, new Vector2(uv.Right, uv.Top), color));
        _vertices.Add(new Vertex(bottomRight, new Vector2(uv.Right, uv.Bottom), color));
        _vertices.Add(new Vertex(bottomLeft, new Vector2(uv.Left, uv.Bottom), color));
        AddIndices(texture, source, first, first + 1, first + 2, first, first + 2, first + 3);
    }

    /// <summary>Triangles from <paramref name="vertices"/>; <paramref name="indices"/> index into that span.</summary>
    public void AddTriangles(Texture? texture, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, string source)
    {
        var first = _vertices.Count;
        foreach (var v in vertices) _vertices.Add(v);
        Span<int> shifted = indices.Length <= 256 ? stackalloc int[indices.Length] : new int[indices.Length];
        for (var i = 0; i < indices.Length; i++) shifted[i] = indices[i] + first;
        AddIndices(texture, source, shifted);
    }

    public void AddText(TextRun run, string source) =>
        _commands.Add(new DrawCommand(DrawKind.Text, null, 0, 0, run, CurrentClip, source));

    private void AddIndices(Texture? texture, string source, params ReadOnlySpan<int> indices)
    {
        var start = _indices.Count;
        foreach (var i in indices) _indices.Add(i);
        var clip = CurrentClip;
        if (_commands.Count > 0)
        {
            var last = _commands[^1];
            if (last.Kind == DrawKind.Triangles && last.Texture == texture && last.Clip == clip && last.Source == source)
            {
                _commands[^1] = last with { IndexCount = last.IndexCount + indices.Length };
                return;
            }
        }
        _commands.Add(new DrawCommand(DrawKind.Triangles, texture, start, indices.Length, null, clip, source));
    }
}
