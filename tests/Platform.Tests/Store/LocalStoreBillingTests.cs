using Platform.Logging;
using Platform.Store;
using Platform.Threading;

namespace Platform.Tests.Store;

public sealed class LocalStoreBillingTests
{
    private readonly Inbox _inbox = new();
    private readonly MemoryLogSink _logs = new();
    private readonly List<string> _answers = [];
    private IStoreController? _controller;

    private LocalStoreBilling NewStore() => new(_inbox, new Log(_logs));

    private bool Initialise(IStoreBilling store, string name = "first") => store.Initialise(
        controller => { _answers.Add($"{name}: initialised"); _controller = controller; },
        reason => _answers.Add($"{name}: failed {reason}"));

    private void Drain() => _inbox.Drain(e => throw e);

    [Fact]
    public void The_set_up_answers_once_on_a_later_frame_with_the_registered_products_available()
    {
        var store = NewStore();
        store.AddConsumable("chips_small");
        store.AddConsumable("chips_large");
        store.AddConsumable("chips_small");

        Assert.True(Initialise(store));
        Assert.Empty(_answers);
        Drain();
        Drain();

        Assert.Equal(["first: initialised"], _answers);
        Assert.Equal(new StoreProduct("chips_small", true), _controller!.Product("chips_small"));
        Assert.True(_controller.Product("chips_large").IsAvailable);
        Assert.Equal(new StoreProduct("chips_huge", false), _controller.Product("chips_huge"));
        Assert.False(_controller.Product("CHIPS_SMALL").IsAvailable);
    }

    [Fact]
    public void A_set_up_without_products_fails_once_with_its_reason()
    {
        var store = NewStore();

        Assert.True(Initialise(store));
        Drain();
        Drain();

        Assert.Equal(["first: failed NoProductsAvailable"], _answers);
        Assert.Null(_controller);
    }

    [Fact]
    public void A_second_set_up_is_refused_never_answers_and_says_so_in_the_log()
    {
        var store = NewStore();
        store.AddConsumable("chips_small");
        Assert.True(Initialise(store));
        Drain();

        Assert.False(Initialise(store, "second"));
        Drain();

        Assert.Equal(["first: initialised"], _answers);
        Assert.True(_logs.Contains("Store set-up asked for again; the first one stands"));
    }

    [Fact]
    public void A_set_up_started_inside_a_drain_answers_on_the_next_one()
    {
        var store = NewStore();
        store.AddConsumable("chips_small");
        _inbox.Post(() => Initialise(store));

        Drain();
        Assert.Empty(_answers);
        Drain();

        Assert.Equal(["first: initialised"], _answers);
    }

    [Fact]
    public void Products_are_refused_when_empty_or_once_the_set_up_has_started()
    {
        var store = NewStore();
        Assert.Throws<ArgumentException>(() => store.AddConsumable(""));
        store.AddConsumable("chips_small");
        Initialise(store);

        var late = Assert.Throws<InvalidOperationException>(() => store.AddConsumable("chips_large"));
        Assert.Contains("before the set-up starts", late.Message);
        Drain();
        Assert.False(_controller!.Product("chips_large").IsAvailable);
    }
}
