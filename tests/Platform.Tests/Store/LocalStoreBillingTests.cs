using Platform.Store;
using Platform.Threading;

namespace Platform.Tests.Store;

public sealed class LocalStoreBillingTests
{
    private readonly Inbox _inbox = new();
    private readonly LocalStoreBilling _store;
    private readonly List<string> _answers = [];
    private readonly List<IStoreController> _controllers = [];

    public LocalStoreBillingTests() => _store = new LocalStoreBilling(_inbox);

    private void Initialise(string name, params string[] ids) => _store.Initialise(ids,
        controller => { _answers.Add($"{name}: initialised"); _controllers.Add(controller); },
        reason => _answers.Add($"{name}: failed {reason}"));

    private void Drain() => _inbox.Drain(e => throw e);

    [Fact]
    public void A_set_up_answers_once_on_a_later_frame_with_its_products_available()
    {
        Initialise("first", "chips_small", "chips_large", "chips_small");
        Assert.Empty(_answers);
        Drain();
        Drain();

        Assert.Equal(["first: initialised"], _answers);
        var controller = Assert.Single(_controllers);
        Assert.Equal(new StoreProduct("chips_small", true), controller.Product("chips_small"));
        Assert.True(controller.Product("chips_large").IsAvailable);
        Assert.Equal(new StoreProduct("chips_huge", false), controller.Product("chips_huge"));
        Assert.False(controller.Product("CHIPS_SMALL").IsAvailable);
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void A_set_up_without_usable_ids_fails_once_with_its_reason(string? onlyId)
    {
        Initialise("first", onlyId is null ? [] : [onlyId]);
        Drain();
        Drain();

        Assert.Equal(["first: failed NoProductsAvailable"], _answers);
        Assert.Empty(_controllers);
    }

    [Fact]
    public void Every_set_up_starts_anew_and_an_earlier_controller_keeps_its_products()
    {
        Initialise("first", "chips_small");
        Drain();
        Initialise("second", "chips_large");
        Drain();

        Assert.Equal(["first: initialised", "second: initialised"], _answers);
        Assert.True(_controllers[0].Product("chips_small").IsAvailable);
        Assert.False(_controllers[0].Product("chips_large").IsAvailable);
        Assert.True(_controllers[1].Product("chips_large").IsAvailable);
    }

    [Fact]
    public void A_set_up_started_inside_a_drain_answers_on_the_next_one()
    {
        _inbox.Post(() => Initialise("first", "chips_small"));

        Drain();
        Assert.Empty(_answers);
        Drain();

        Assert.Equal(["first: initialised"], _answers);
    }
}
