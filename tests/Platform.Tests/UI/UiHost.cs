using System.Numerics;
using Platform.Drawing;
using Platform.Headless;
using Platform.Objects;
using Platform.UI;
using Platform.UI.Widgets;

namespace Platform.Tests.UI;

/// <summary>A headless host with the UI installed and one root canvas named "Canvas".</summary>
public sealed class UiHost : IDisposable
{
    public UiHost(int sortOrder = 0)
    {
        Host = new HeadlessHost();
        Ui = Host.Ui;
        Canvas = AddCanvas("Canvas", sortOrder);
    }

    public HeadlessHost Host { get; }

    public UiSystem Ui { get; }

    public Canvas Canvas { get; }

    public GameObject Root => Canvas.GameObject;

    public DrawList Drawn => Ui.Drawing.List;

    public Canvas AddCanvas(string name, int sortOrder)
    {
        var canvas = Host.Engine.CreateObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A child placed by its bottom-left corner in the parent's bottom-left-anchored space.</summary>
    public static RectTransform Place(GameObject parent, string name, float x, float y, float width, float height)
    {
        var rect = parent.AddUiChild(name);
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(width, height);
        return rect;
    }

    /// <summary>A plain-colour image placed like <see cref="Place"/>.</summary>
    public static Image Box(GameObject parent, string name, float x, float y, float width, float height) =>
        Place(parent, name, x, y, width, height).GameObject.AddComponent<Image>();


    /// <summary>The sources of the frame's commands, in draw order.</summary>
    public string[] Sources() => Drawn.Commands.Select(c => c.Source).ToArray();

    public DrawCommand CommandOf(string source) => Drawn.Commands.Single(c => c.Source == source);

    /// <summary>The drawn corners of a source's first quad, in reference pixels (y down): top-left, top-right, bottom-right, bottom-left.</summary>
    public Vector2[] QuadOf(string source)
    {
        var command = Drawn.Commands.First(c => c.Source == source && c.Kind == DrawKind.Triangles);
        var first = Drawn.Indices[command.IndexStart];
        return Enumerable.Range(first, 4).Select(i => Drawn.Vertices[i].Position).ToArray();
    }

    public void Dispose() => Host.Dispose();
}
