/*
 * Checks that a Dropdown opens its list, takes a choice, closes on an outside press and places the
 * list where there is room. Arrange builds a three-option dropdown and a second canvas with a
 * higher sort order, then records reported values. The open list is a separate object, "Country
 * List", found by path under the root canvas.
 */
using System.Numerics;
using Platform.UI;
using Platform.UI.Widgets;

namespace Platform.Tests.UI.Widgets;

public class DropdownTests
{
    private const string Items = "Canvas/Country List/Panel/Content/";

    private static (UiHost Ui, Dropdown Dropdown, List<int> Changes) Arrange(float y = 600)
    {
        var ui = new UiHost();
        var changes = new List<int>();
        var box = UiHost.Box(ui.Root, "Country", 100, y, 300, 50);
        var dropdown = box.GameObject.AddComponent<Dropdown>();
        dropdown.CaptionText = box.GameObject.AddUiChild("Label").StretchToParent().GameObject.AddComponent<Text>();
        dropdown.AddOptions(new[] { "Austria", "Brazil", "Chile" });
        // Attached after the options are added, so the list holds only changes made from here on.
        dropdown.OnValueChanged.AddListener(changes.Add);
        // Sort order 100 puts this canvas above the dropdown's own, which the opened list must
        // still cover.
        var above = ui.AddCanvas("Hud", 100);
        UiHost.Box(above.GameObject, "Badge", 0, 0, 50, 50);
        ui.Host.Step();
        return (ui, dropdown, changes);
    }

    [Fact]
    public void A_click_opens_the_list_above_everything_and_choosing_an_item_sets_the_value()
    {
        var (ui, dropdown, changes) = Arrange();
        using var _ui = ui;
        Assert.Equal("Austria", ui.Host.ReadText("Canvas/Country"));

        ui.Host.Click("Canvas/Country");
        Assert.True(dropdown.IsExpanded);
        // The last source drawn lies on top. Item numbers start at 0, so "Item 2" is the third
        // option, Chile.
        Assert.Equal(Items + "Item 2/Label", ui.Sources()[^1]);
        Assert.Equal("Chile", ui.Host.ReadText(Items + "Item 2"));

        ui.Host.Click(Items + "Item 2");

        Assert.Equal(2, dropdown.Value);
        Assert.Equal("Chile", ui.Host.ReadText("Canvas/Country"));
        Assert.Equal(new[] { 2 }, changes);
        Assert.False(dropdown.IsExpanded);
        Assert.Null(ui.Host.TryFind("Canvas/Country List"));
    }

    [Fact]
    public void A_press_outside_the_list_closes_it_without_a_change()
    {
        var (ui, dropdown, changes) = Arrange();
        using var _ui = ui;
        ui.Host.Click("Canvas/Country");

        ui.Host.Click("Canvas/Country List/Blocker");

        Assert.False(dropdown.IsExpanded);
        Assert.Empty(changes);
        Assert.Equal(0, dropdown.Value);
    }

    [Fact]
    public void Without_room_below_the_list_opens_above()
    {
        var (ui, _, _) = Arrange(y: 40);
        using var _ui = ui;

        ui.Host.Click("Canvas/Country");

        // The box spans y 40 to 90, leaving 40 pixels below for a 150-pixel list of three 50-pixel
        // items, so the panel starts at the box's top edge, 90.
        var panel = (RectTransform)ui.Host.Find("Canvas/Country List/Panel").Transform;
        Assert.Equal(90f, panel.CanvasRect.Y, 0.01f);
        Assert.Equal(150f, panel.CanvasRect.Height, 0.01f);
        Assert.Equal(new Vector2(100, 90), new Vector2(panel.CanvasRect.X, panel.CanvasRect.Y));
    }
}
