/*
 * Checks that UiEvent calls listeners in the order they were added, that a run is unaffected by
 * changes made during it, and that a copy for an instance has no listeners.
 */
using Platform.Objects;
using Platform.UI;

namespace Platform.Tests.UI;

public class UiEventTests
{
    [Fact]
    public void Listeners_run_in_order_and_changes_during_a_run_apply_next_time()
    {
        var journal = new List<string>();
        var e = new UiEvent<int>();
        void Second(int v) => journal.Add($"second {v}");
        e.AddListener(v =>
        {
            journal.Add($"first {v}");
            e.RemoveListener(Second);
            e.AddListener(x => journal.Add($"late {x}"));
        });
        e.AddListener(Second);

        // Second still runs here although the first listener has just removed it, and the "late"
        // listener added meanwhile waits until the next Invoke.
        e.Invoke(1);
        e.Invoke(2);

        Assert.Equal(new[] { "first 1", "second 1", "first 2", "late 2" }, journal);
        e.RemoveAllListeners();
        Assert.Equal(0, e.ListenerCount);
    }

    [Fact]
    public void A_copy_for_an_instance_is_a_new_empty_event()
    {
        var e = new UiEvent();
        e.AddListener(() => { });

        var copy = (UiEvent)((ICopiedOnInstantiate)e).CopyForInstance();

        Assert.NotSame(e, copy);
        Assert.Equal(0, copy.ListenerCount);
        Assert.Equal(1, e.ListenerCount);
    }
}
