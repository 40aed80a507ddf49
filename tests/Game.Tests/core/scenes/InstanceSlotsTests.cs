/*
 * Guards against static fields that keep components alive after their host has ended. Filled uses
 * reflection to list the static component fields of the game assembly that hold a value, leaving
 * out constants and open generic types, whose fields cannot be read this way. One test compares
 * that list before and after a host ends, the other follows a single slot through two owners.
 */
using System.Reflection;
using Casino.Slot;
using Casino.Tests.Slot.Spin;
using Platform.Objects;

namespace Casino.Tests.Core.Scenes;

/// <summary>No static of the game points at an object of a host that has ended.</summary>
[Collection(GameCollection.Name)]
public sealed class InstanceSlotsTests
{
    [Fact]
    public async Task Every_static_component_field_of_the_game_is_empty_once_the_host_that_filled_it_has_ended()
    {
        await using (var room = await GameHost.InSlotRoomAsync())
        {
            room.TapReels();
            // Proves that the scan finds something while the room runs; otherwise the empty result
            // after disposal would mean nothing.
            Assert.NotEmpty(Filled());
        }

        Assert.Empty(Filled());
    }

    [Fact]
    public void A_registered_instance_is_cleared_when_its_object_is_destroyed_but_not_when_another_took_the_slot()
    {
        using var game = new GameHost().Start();
        var engine = game.Host.Engine;
        var first = engine.CreateObject("first").AddComponent<PayTable>();
        var second = engine.CreateObject("second").AddComponent<PayTable>();
        Assert.Same(second, PayTable.instance);

        // The first object no longer owns the slot, so its destruction must leave the second one
        // registered.
        engine.Destroy(first.GameObject);
        game.Host.Step();
        Assert.Same(second, PayTable.instance);

        engine.Destroy(second.GameObject);
        game.Host.Step();
        Assert.Null(PayTable.instance);
    }

    /// <summary>The static fields of the game whose type is a component and which hold one.</summary>
    private static List<string> Filled() =>
        typeof(CasinoGame).Assembly.GetTypes()
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(f => typeof(Component).IsAssignableFrom(f.FieldType) && !f.IsLiteral && !f.FieldType.ContainsGenericParameters && !f.DeclaringType!.ContainsGenericParameters)
            .Where(f => f.GetValue(null) is not null)
            .Select(f => $"{f.DeclaringType!.Name}.{f.Name}")
            .ToList();
}
