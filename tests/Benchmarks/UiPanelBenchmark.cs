/*
 * Builds a scrolling panel once, then times only its layout pass and draw list. The benchmark
 * calls these two on the UI system directly instead of stepping the host, so the rest of a frame
 * stays out of the figure. Setup nests canvas, masked view, content and rows, and AddRow fills
 * each row with the same parts, which keeps the load even from row to row.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Drawing;
using Platform.Headless;
using Platform.Objects;
using Platform.UI;
using Platform.UI.Layout;
using Platform.UI.Widgets;

namespace Benchmarks;

/// <summary>
/// One frame of layout and draw list for a laid-out panel of 500 elements: 100 rows in a scroll
/// view, each a background, an icon, a label and a button with a caption, in layout groups.
/// Target: under 0.5 ms.
/// </summary>
[MemoryDiagnoser]
public class UiPanelBenchmark
{
    private HeadlessHost _host = null!;
    private UiSystem _ui = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _ui = UiSystem.Install(_host.Engine);
        var canvas = _host.Engine.CreateObject("Canvas").AddComponent<Canvas>();
        var view = canvas.GameObject.AddUiChild("Panel");
        (view.AnchorMin, view.AnchorMax, view.SizeDelta) = (new Vector2(0.1f, 0.1f), new Vector2(0.9f, 0.9f), Vector2.Zero);
        view.GameObject.AddComponent<Image>();
        view.GameObject.AddComponent<RectMask>();
        var content = view.GameObject.AddUiChild("Content");
        (content.AnchorMin, content.AnchorMax, content.Pivot, content.SizeDelta) = (new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), Vector2.Zero);
        var rows = content.GameObject.AddComponent<VerticalLayoutGroup>();
        (rows.ChildControlWidth, rows.ChildControlHeight, rows.ChildForceExpandHeight, rows.Spacing) = (true, false, false, 4);
        // Both vertical anchors of the content sit on the view's top edge, so its height comes
        // from its own size, which starts at zero. The fitter sets it from the rows, which keep
        // their 80 units because the group does not control child height: 100 rows and 99 gaps of
        // 4 make 8396, before any padding.
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        (scroll.Content, scroll.Horizontal) = (content, false);
        for (var i = 0; i < 100; i++) AddRow(content.GameObject, i);
        // Runs first-frame work and the first layout before the measurement.
        _host.Step(2);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int LayoutAndDrawList()
    {
        // Layout comes first because the draw list is built from the rectangles it sets.
        _ui.Layout.Run();
        _ui.Drawing.BuildFrame();
        // Returning the count gives BenchmarkDotNet a result to consume, so the work cannot be
        // optimised away.
        return _ui.Drawing.List.Commands.Count;
    }

    /// <summary>
    /// Adds five UI objects per row: the row itself, icon, label, button and the button's caption.
    /// The row's group places the middle three side by side at their own widths: 64, 600 and 200
    /// with two gaps of 12 take 888 units.
    /// </summary>
    private static void AddRow(GameObject content, int index)
    {
        var row = content.AddUiChild($"Row {index}");
        row.SizeDelta = new Vector2(0, 80);
        row.GameObject.AddComponent<Image>().Color = new Color(0.2f, 0.2f, 0.3f);
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        (layout.Spacing, layout.ChildAlignment, layout.ChildForceExpandWidth, layout.ChildForceExpandHeight) = (12, TextAnchor.MiddleLeft, false, false);
        var icon = row.GameObject.AddUiChild("Icon");
        icon.SizeDelta = new Vector2(64, 64);
        icon.GameObject.AddComponent<Image>();
        var label = row.GameObject.AddUiChild("Label");
        label.SizeDelta = new Vector2(600, 40);
        label.GameObject.AddComponent(new Text { Value = $"Player {index} has 1,234,567 chips", FontSize = 28, RaycastTarget = false });
        var button = row.GameObject.AddUiChild("Button");
        button.SizeDelta = new Vector2(200, 60);
        button.GameObject.AddComponent<Image>();
        button.GameObject.AddComponent<Button>();
        // The caption is a child of the button, outside the row's group, so its anchors stretch it
        // over the whole button.
        var caption = button.GameObject.AddUiChild("Caption");
        (caption.AnchorMin, caption.AnchorMax, caption.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        caption.GameObject.AddComponent(new Text { Value = "GIFT", FontSize = 28, Alignment = TextAnchor.MiddleCenter, RaycastTarget = false });
    }
}
