/*
 * Checks which element is found under a pointer and what a click on it then does. A table of named
 * cases arranges boxes around one fixed point and gives the path expected from Raycast. The other
 * tests go through the host's Click, which looks for what is on top before it presses, and through
 * ElementAt, which takes window coordinates.
 */
using System.Numerics;
using Platform.Headless;
using Platform.UI;
using Platform.UI.Widgets;

namespace Platform.Tests.UI;

public class HitTestTests
{
    private static readonly Vector2 Point = new(150, 150);

    /// <summary>
    /// Maps a case name to the steps that build the tree and the path expected on top, or null for
    /// no hit. The entries are set through the indexer, so a repeated name would silently replace
    /// the earlier case.
    /// </summary>
    private static readonly Dictionary<string, (Action<UiHost> Arrange, string? Expected)> Cases = new()
    {
        ["a later sibling is on top"] = (ui =>
        {
            UiHost.Box(ui.Root, "A", 100, 100, 100, 100);
            UiHost.Box(ui.Root, "B", 120, 120, 100, 100);
        }, "Canvas/B"),
        ["a child is on top of its parent"] = (ui =>
        {
            var parent = UiHost.Box(ui.Root, "Panel", 0, 0, 400, 400);
            UiHost.Box(parent.GameObject, "Child", 100, 100, 100, 100);
        }, "Canvas/Panel/Child"),
        ["a graphic that is no raycast target lets the pointer through"] = (ui =>
        {
            UiHost.Box(ui.Root, "A", 100, 100, 100, 100);
            UiHost.Box(ui.Root, "Label", 100, 100, 100, 100).RaycastTarget = false;
        }, "Canvas/A"),
        ["a group that does not block lets the pointer through"] = (ui =>
        {
            UiHost.Box(ui.Root, "A", 100, 100, 100, 100);
            var overlay = UiHost.Box(ui.Root, "Overlay", 0, 0, 400, 400);
            overlay.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        }, "Canvas/A"),
        ["a faded-out group still blocks"] = (ui =>
        {
            UiHost.Box(ui.Root, "A", 100, 100, 100, 100);
            var overlay = UiHost.Box(ui.Root, "Overlay", 0, 0, 400, 400);
            // An alpha of 0 stops drawing but not hits, so the overlay still covers the box.
            overlay.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;
        }, "Canvas/Overlay"),
        ["a mask clips the hits of its children"] = (ui =>
        {
            UiHost.Box(ui.Root, "A", 100, 100, 100, 100);
            // The view ends at 120, short of the point at 150. The row reaches 400 and would be
            // hit there, but the mask cuts it off.
            var view = UiHost.Place(ui.Root, "View", 0, 0, 120, 120);
            view.GameObject.AddComponent<RectMask>();
            UiHost.Box(view.GameObject, "Row", 0, 0, 400, 400);
        }, "Canvas/A"),
        ["a disabled graphic is not hit"] = (ui =>
        {
            UiHost.Box(ui.Root, "A", 100, 100, 100, 100);
            UiHost.Box(ui.Root, "B", 100, 100, 100, 100).Enabled = false;
        }, "Canvas/A"),
        ["the canvas with the higher sort order is on top, whatever was enabled first"] = (ui =>
        {
            // The main canvas was enabled first and would lose a tie, but 5 beats 1.
            ui.Canvas.SortOrder = 5;
            UiHost.Box(ui.Root, "A", 100, 100, 100, 100);
            var back = ui.AddCanvas("Back", 1);
            UiHost.Box(back.GameObject, "B", 100, 100, 100, 100);
        }, "Canvas/A"),
        ["nothing under the pointer"] = (ui => UiHost.Box(ui.Root, "A", 500, 500, 100, 100), null),
    };

    /// <summary>
    /// Only names are handed to the test, which looks up the rest in the table, so a failing case
    /// is reported by its name.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void The_topmost_raycast_target_is_hit(string name)
    {
        var (arrange, expected) = Cases[name];
        using var ui = new UiHost();
        arrange(ui);

        // Raycast runs straight after arranging, with no frame stepped in between. Without a hit
        // the whole expression is null, which matches the last case.
        Assert.Equal(expected, ui.Ui.Raycast(Point)?.GameObject.Path);
    }

    [Fact]
    public void A_click_on_a_covered_button_fails_naming_what_is_on_top()
    {
        using var ui = new UiHost();
        var clicks = 0;
        var button = UiHost.Box(ui.Root, "Button", 100, 100, 100, 100).GameObject.AddComponent<Button>();
        button.OnClick.AddListener(() => clicks++);
        UiHost.Box(ui.Root, "Popup", 0, 0, 600, 600);
        ui.Host.Step();

        // The popup spans 0 to 600 and covers the button completely. The click has to fail loudly,
        // otherwise a test could pass without ever reaching its button.
        var failure = Assert.Throws<HeadlessFailure>(() => ui.Host.Click("Canvas/Button"));
        Assert.Contains("Canvas/Popup", failure.Message);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_group_that_is_not_interactable_keeps_blocking_but_its_buttons_do_nothing()
    {
        using var ui = new UiHost();
        var clicks = 0;
        var panel = UiHost.Place(ui.Root, "Panel", 0, 0, 600, 600);
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        UiHost.Box(panel.GameObject, "Button", 100, 100, 100, 100).GameObject.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        ui.Host.Step();

        group.Interactable = false;
        // This click does not throw, because the button is still the topmost element; it just has
        // no effect. That is the difference from a covered button.
        ui.Host.Click("Canvas/Panel/Button");
        Assert.False(ui.Host.IsInteractable("Canvas/Panel/Button"));
        Assert.Equal(0, clicks);

        group.Interactable = true;
        ui.Host.Click("Canvas/Panel/Button");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Other_systems_ask_what_covers_a_window_point()
    {
        using var ui = new UiHost();
        // The window has half the size of a 1920 by 1080 canvas, so a window point is doubled, and
        // its y runs down while canvas y runs up.
        ui.Ui.Drawing.Viewport.SetWindowSize(960, 540);
        var header = UiHost.Box(ui.Root, "Header", 0, 980, 1920, 100);

        // Window (480, 20) becomes canvas (960, 1080 - 40 = 1040), inside the header's 980 to
        // 1080. The second point lands at y 480, below it.
        Assert.Same(header, ui.Ui.ElementAt(new Vector2(480, 20)));
        Assert.Null(ui.Ui.ElementAt(new Vector2(480, 300)));
    }
}
