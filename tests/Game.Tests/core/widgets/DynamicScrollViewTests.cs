/*
 * Checks the list builder that fills a horizontal grid with numbered copies of a template, sizes
 * the content to fit, and handles adding and removing items. Each test builds a Stage, a small UI
 * scene on a headless host, and calls Activate to let the builder run. Destroyed items stay among
 * the grid's children until the frame ends, so the tests step the host where that matters.
 */
using System.Numerics;
using Casino.Core.Widgets;
using Platform.Headless;
using Platform.Objects;
using Platform.UI;
using Platform.UI.Layout;
using Platform.UI.Widgets;

namespace Casino.Tests.Core.Widgets;

public class DynamicScrollViewTests
{
    /// <summary>
    /// A 500-wide scroll view whose content holds a grid of 100-wide cells 10 apart (with two old
    /// children), an inactive item template with a label, and the list builder, not yet active.
    /// </summary>
    private sealed class Stage : IDisposable
    {
        public Stage(int noOfItems)
        {
            Host.Step();
            var canvas = Host.Engine.CreateObject("Canvas").AddComponent<Canvas>();
            var view = canvas.GameObject.AddUiChild("Scroll");
            view.SizeDelta = new Vector2(500f, 400f);
            Scroll = view.GameObject.AddComponent<ScrollRect>();
            Content = view.GameObject.AddUiChild("Content");
            // With both anchors on one point, SizeDelta is the plain size of the content. The
            // pivot at the left edge makes it grow to the right.
            Content.AnchorMin = Content.AnchorMax = Content.Pivot = new Vector2(0f, 1f);
            Scroll.Content = Content;
            Grid = Content.GameObject.AddComponent<GridLayoutGroup>();
            Grid.CellSize = new Vector2(100f, 100f);
            Grid.Spacing = new Vector2(10f, 0f);
            Grid.Constraint = GridConstraint.FixedRowCount;
            Grid.ConstraintCount = 1;
            Content.GameObject.AddUiChild("old1");
            Content.GameObject.AddUiChild("old2");

            var builder = canvas.GameObject.AddUiChild("List").GameObject;
            // Must come before the component is added: the list builds itself on activation, and
            // its fields are filled only at the end of this constructor.
            builder.SetActive(false);
            List = builder.AddComponent<DynamicScrollView>();
            var template = canvas.GameObject.AddUiChild("Item").GameObject;
            // The template stays hidden, so the builder has to activate each copy it makes.
            template.SetActive(false);
            var item = template.AddComponent<ScrollItem>();
            item.indexText = template.AddUiChild("Label").GameObject.AddComponent<Text>();
            // Copies carry this link too, which lets an item tell the list about its own removal.
            item.dynamicScrollView = List;
            (List.noOfItems, List.item, List.gridLayout, List.scrollContent, List.scrollRect) = (noOfItems, template, Grid, Content, Scroll);
        }

        public HeadlessHost Host { get; } = new();
        public DynamicScrollView List { get; }
        public ScrollRect Scroll { get; }
        public RectTransform Content { get; }
        public GridLayoutGroup Grid { get; }

        /// <summary>
        /// Leaves out children that are destroyed but not yet detached.
        /// </summary>
        public GameObject[] Items => Grid.GameObject.Children.Where(c => c.IsAlive).ToArray();

        public string[] Names => Items.Select(c => c.Name).ToArray();

        public string[] Labels => Items.Select(c => c.GetComponentInChildren<Text>()!.Value).ToArray();

        public void Activate() => List.GameObject.SetActive(true);

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// One gap of 10 before, between and after the cells of 100: three items need 40 + 300 = 340.
    /// </summary>
    private static float Width(int items) => 10f * (items + 1) + 100f * items;

    [Fact]
    public void Activation_replaces_the_grids_children_with_numbered_active_copies_and_sizes_the_content()
    {
        using var stage = new Stage(noOfItems: 3);
        stage.Activate();
        Assert.Equal(new[] { "1", "2", "3" }, stage.Names);
        Assert.Equal(new[] { "1", "2", "3" }, stage.Labels);
        Assert.All(stage.Items, i => Assert.True(i.ActiveSelf));
        Assert.All(stage.Items, i => Assert.Equal(Vector3.One, i.Transform.LocalScale));
        Assert.Equal(new Vector2(Width(3), 350f), stage.Content.SizeDelta);

        // Switching off and on again must rebuild the list, not add three more items to it.
        stage.Host.Step();
        stage.List.GameObject.SetActive(false);
        stage.Activate();
        Assert.Equal(new[] { "1", "2", "3" }, stage.Names);
    }

    [Fact]
    public void AddNewElement_appends_the_next_number_and_scrolls_back_to_the_start_linearly_in_0_2_s()
    {
        using var stage = new Stage(noOfItems: 5);
        stage.Activate();
        stage.Host.Step();
        // Five items are 560 wide in a view of 500, so the far end is an offset of 60.
        stage.Scroll.HorizontalNormalizedPosition = 1f;

        stage.List.AddNewElement();
        Assert.Equal(new[] { "1", "2", "3", "4", "5", "6" }, stage.Names);
        Assert.Equal("6", stage.Labels[^1]);
        Assert.Equal(new Vector2(Width(6), 350f), stage.Content.SizeDelta);
        // The sixth item makes the content 670 wide, with 170 to scroll. The offset of 60 is now
        // 60 / 170, about 0.35, which is where the scroll back begins.
        var start = stage.Scroll.HorizontalNormalizedPosition;
        Assert.True(start > 0.3f, $"the view should start scrolled, at {start}");

        // Six steps are half of the 0.2 seconds, so a linear movement has covered half the way;
        // six more must end exactly at 0.
        stage.Host.Step(6);
        Assert.Equal(start / 2f, stage.Scroll.HorizontalNormalizedPosition, 3);
        stage.Host.Step(6);
        Assert.Equal(0f, stage.Scroll.HorizontalNormalizedPosition);
    }

    [Fact]
    public void OnRemoveMe_destroys_the_item_at_once_and_resizes_the_list()
    {
        using var stage = new Stage(noOfItems: 4);
        stage.Activate();
        stage.Host.Step();

        stage.Items[1].GetComponent<ScrollItem>()!.OnRemoveMe();
        // The remaining items keep their numbers; the gap left by "2" is not closed.
        Assert.Equal(new[] { "1", "3", "4" }, stage.Names);
        Assert.Equal(new Vector2(Width(3), 350f), stage.Content.SizeDelta);
        stage.Host.Step();
        // Counts the raw children, without the filter for live ones, to show that the item has
        // really left the grid after the frame.
        Assert.Equal(3, stage.Grid.GameObject.Children.Count);
    }
}
