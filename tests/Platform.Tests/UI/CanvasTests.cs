/*
 * Checks in which order canvases draw and which elements draw at all. The tests build a small tree
 * with UiHost, step one frame so that it is drawn, and read the paths of the drawn elements back
 * in drawing order through Sources. A change to a canvas or group is checked after a further step.
 * The last test works on a bare engine, where the UI was never installed.
 */
using Platform.Drawing;
using Platform.Hosting;
using Platform.Logging;
using Platform.UI;

namespace Platform.Tests.UI;

public class CanvasTests
{
    [Fact]
    public void Canvases_draw_by_sort_order_then_by_when_they_were_enabled()
    {
        using var ui = new UiHost(sortOrder: 10);
        UiHost.Box(ui.Root, "Top", 0, 0, 10, 10);
        // Enabled after the main canvas yet drawn before it, since -5 is below 10. The canvas
        // called Tie shares the 10 of the main one, so there the order of enabling decides.
        var low = ui.AddCanvas("Low", -5);
        UiHost.Box(low.GameObject, "Bottom", 0, 0, 10, 10);
        var tie = ui.AddCanvas("Tie", 10);
        UiHost.Box(tie.GameObject, "Last", 0, 0, 10, 10);
        ui.Host.Step();

        Assert.Equal(new[] { "Low/Bottom", "Canvas/Top", "Tie/Last" }, ui.Sources());

        low.SortOrder = 20;
        ui.Host.Step();
        Assert.Equal(new[] { "Canvas/Top", "Tie/Last", "Low/Bottom" }, ui.Sources());
    }

    [Fact]
    public void A_nested_canvas_draws_in_place_unless_it_overrides_sorting()
    {
        using var ui = new UiHost();
        var a = UiHost.Box(ui.Root, "A", 0, 0, 10, 10);
        var nested = a.GameObject.AddComponent<Canvas>();
        UiHost.Box(a.GameObject, "Inner", 0, 0, 10, 10);
        UiHost.Box(ui.Root, "B", 0, 0, 10, 10);
        var front = ui.AddCanvas("Front", 1);
        UiHost.Box(front.GameObject, "F", 0, 0, 10, 10);
        ui.Host.Step();
        // The nested canvas keeps its place among its siblings: after nothing, before B, with its
        // child directly behind it.
        Assert.Equal(new[] { "Canvas/A", "Canvas/A/Inner", "Canvas/B", "Front/F" }, ui.Sources());

        (nested.OverrideSorting, nested.SortOrder) = (true, 2);
        ui.Host.Step();
        // With its own order of 2 the whole subtree leaves its place and draws after Front, which
        // has 1.
        Assert.Equal(new[] { "Canvas/B", "Front/F", "Canvas/A", "Canvas/A/Inner" }, ui.Sources());

        // Disabling the nested canvas hides the graphic on the same object as well as its child.
        nested.Enabled = false;
        ui.Host.Step();
        Assert.Equal(new[] { "Canvas/B", "Front/F" }, ui.Sources());
    }

    [Fact]
    public void Group_alphas_multiply_down_and_hidden_parts_draw_nothing()
    {
        using var ui = new UiHost();
        var outer = UiHost.Place(ui.Root, "Outer", 0, 0, 100, 100);
        outer.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = UiHost.Place(outer.GameObject, "Inner", 0, 0, 100, 100);
        var innerGroup = inner.GameObject.AddComponent<CanvasGroup>();
        innerGroup.Alpha = 0.5f;
        var image = UiHost.Box(inner.GameObject, "Image", 0, 0, 10, 10);
        image.Color = new Color(1, 0, 0, 0.8f);
        var hidden = UiHost.Box(ui.Root, "Hidden", 0, 0, 10, 10);
        hidden.GameObject.SetActive(false);
        ui.Host.Step();

        Assert.Equal(new[] { "Canvas/Outer/Inner/Image" }, ui.Sources());
        // A command points into the index list, and the index found there points to the vertex, so
        // two lookups lead to the first corner of the image.
        var vertex = ui.Drawn.Vertices[ui.Drawn.Indices[ui.CommandOf("Canvas/Outer/Inner/Image").IndexStart]];
        // The alpha is 0.5 × 0.5 × 0.8 = 0.2, and the other color parts stay as they were.
        Assert.Equal(new Color(1, 0, 0, 0.2f), vertex.Color);

        innerGroup.Alpha = 0f;
        ui.Host.Step();
        Assert.Empty(ui.Sources());
    }

    [Fact]
    public void A_canvas_on_an_engine_without_the_ui_reports_what_to_call()
    {
        using var engine = new Engine(new Log());
        var errors = new List<string>();
        engine.Error += (e, _) => errors.Add(e.Message);

        engine.CreateObject("Canvas").AddComponent<Canvas>();

        // Single also demands that the error is reported exactly once.
        Assert.Contains("UiSystem.Install", Assert.Single(errors));
    }
}
