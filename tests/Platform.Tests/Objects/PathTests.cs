/*
 * Checks that a cached object path is rebuilt after a change to the object or to one of its
 * ancestors. Each case builds the same four-object tree in its own host, reads the path, applies
 * one named change and reads the path again.
 */
using Platform.Headless;
using Platform.Objects;

namespace Platform.Tests.Objects;

/// <summary>An object's path is kept between calls; every rename or move above it must still show.</summary>
public sealed class PathTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    public static TheoryData<string, string> Changes => new()
    {
        { "rename leaf", "Root/Mid/Tip" },
        { "rename middle", "Root/Centre/Leaf" },
        { "rename root", "Top/Mid/Leaf" },
        { "move under other", "Root/Other/Leaf" },
        { "move middle under other", "Root/Other/Mid/Leaf" },
        { "make leaf a root", "Leaf" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void APathFollowsRenamesAndMoves(string change, string expected)
    {
        var root = _host.Engine.CreateObject("Root");
        var mid = root.AddChild("Mid");
        var other = root.AddChild("Other");
        var leaf = mid.AddChild("Leaf");
        // This read also fills the cache. Without it the later read would build the path for the
        // first time, and a stale value could not show up.
        Assert.Equal("Root/Mid/Leaf", leaf.Path);

        switch (change)
        {
            case "rename leaf": leaf.Name = "Tip"; break;
            case "rename middle": mid.Name = "Centre"; break;
            case "rename root": root.Name = "Top"; break;
            case "move under other": leaf.SetParent(other); break;
            case "move middle under other": mid.SetParent(other); break;
            case "make leaf a root": leaf.SetParent(null); break;
        }

        Assert.Equal(expected, leaf.Path);
        // Compares references, not text: two reads with no change between them must return the
        // same string object, which proves the path is kept.
        Assert.Same(leaf.Path, leaf.Path);
    }
}
