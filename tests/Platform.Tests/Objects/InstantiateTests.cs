/*
 * Covers copying an object tree with Instantiate, and reaching objects by message or by name. Row
 * is the test component for both: its fields offer the copier different kinds of reference, and
 * its private methods count or store what messages deliver. The first test builds a template,
 * copies it under another parent and compares the two; the second sends messages through a tree
 * with one inactive branch, then looks the same objects up.
 */
using Platform.Headless;
using Platform.Objects;

namespace Platform.Tests.Objects;

public class InstantiateTests
{
    /// <summary>
    /// The fields differ in how a copy must treat them: references inside the template, one to an
    /// object outside it, a list, an array, a plain string and an event.
    /// </summary>
    private sealed class Row : Behaviour
    {
        public GameObject? Icon;
        public Row? Self;
        public GameObject? Outside;
        public List<GameObject> Parts = new();
        public int[] Numbers = { 1, 2 };
        public string Label = "";
        public event Action? Clicked;
        public int Awakened;
        public int Messages;
        public string? LastArgument;

        /// <summary>
        /// An event can be tested for null only inside its declaring class, so the tests ask
        /// through this property.
        /// </summary>
        public bool HasListeners => Clicked != null;

        protected internal override void Awake() => Awakened++;

        /// <summary>
        /// Refresh and Show are called by name through messages, so renaming them breaks the tests
        /// without a compile error.
        /// </summary>
        private void Refresh() => Messages++;

        private void Show(string argument) => LastArgument = argument;
    }

    [Fact]
    public void Copy_points_inner_references_at_the_copy_keeps_outer_ones_and_starts_without_listeners()
    {
        using var host = new HeadlessHost();
        var engine = host.Engine;
        var outside = engine.CreateObject("Outside");
        var template = engine.CreateObject("Template");
        var icon = template.AddChild("Icon");
        // Made inactive so the copy can be seen to carry over the active flag as well.
        icon.SetActive(false);
        var row = template.AddComponent<Row>();
        row.Icon = icon;
        row.Self = row;
        row.Outside = outside;
        row.Parts.Add(icon);
        row.Label = "first";
        row.Clicked += () => { };
        var list = engine.CreateObject("List");
        row.Awakened = 0; // fields are copied as they stand, so only the copy's own Awake counts below

        var copy = engine.Instantiate(row, list);

        Assert.NotSame(row, copy);
        Assert.Equal("Template", copy.Name);
        Assert.Same(list, copy.GameObject.Parent);
        Assert.Same(copy.GameObject.FindChild("Icon"), copy.Icon);
        Assert.False(copy.Icon!.ActiveSelf);
        Assert.Same(copy, copy.Self);
        Assert.Same(outside, copy.Outside);
        // The list is a new one and its element is redirected too: it holds the copy's icon, not
        // the template's.
        Assert.NotSame(row.Parts, copy.Parts);
        Assert.Same(copy.Icon, Assert.Single(copy.Parts));
        Assert.NotSame(row.Numbers, copy.Numbers);
        Assert.Equal("first", copy.Label);
        Assert.False(copy.HasListeners);
        Assert.True(row.HasListeners);
        // The copied value was 0 and the copy's own Awake added one. A count of 0 would mean that
        // Awake was skipped.
        Assert.Equal(1, copy.Awakened);
    }

    [Fact]
    public void Messages_reach_active_descendants_parent_first_and_find_skips_inactive()
    {
        using var host = new HeadlessHost();
        var engine = host.Engine;
        var root = engine.CreateObject("Root");
        var a = root.AddComponent<Row>();
        var b = root.AddChild("B").AddComponent<Row>();
        var hidden = root.AddChild("Hidden");
        var c = hidden.AddComponent<Row>();
        hidden.SetActive(false);

        root.BroadcastMessage("Refresh");
        root.BroadcastMessage("Show", "x");
        b.GameObject.SendMessage("Show", "only b");

        // The broadcast reaches the root and B but not the inactive child.
        Assert.Equal((1, 1, 0), (a.Messages, b.Messages, c.Messages));
        // B first got "x" from the broadcast, then "only b" replaced it; the direct message did
        // not travel up to the root.
        Assert.Equal(("x", "only b", (string?)null), (a.LastArgument, b.LastArgument, c.LastArgument));
        // Find takes a bare name or a full path and ignores inactive objects, while FindChild
        // below still returns the hidden one.
        Assert.Same(b.GameObject, engine.Find("B"));
        Assert.Same(b.GameObject, engine.Find("Root/B"));
        Assert.Null(engine.Find("Hidden"));
        Assert.Same(hidden, root.FindChild("Hidden"));
        Assert.Equal("Root", b.GameObject.Parent!.Name);
        Assert.Equal("Root/B", b.Path);
    }
}
