/*
 * Checks how the seats follow the server's room events, by delivering payloads to a HandlerStage
 * and reading the seats of SlotRoomPlayerManager afterwards. Each test first delivers user_joined,
 * which seats the players already present; later events then add, update or remove one player at a
 * time. The normal and the expanded layout must agree, so the checks on seating and on spins read
 * both.
 */
using Casino.Social.Room;
using Casino.Tests.Net.Realtime.Handlers;
using static Casino.Tests.Social.RoomPayloads;

namespace Casino.Tests.Social;

/// <summary>The room's seats in both layouts as the server's room events fill, reorder and empty them.</summary>
[Collection(GameCollection.Name)]
public sealed class RoomSeatTests
{
    /// <summary>
    /// Read through the static instance on each use, so a test sees the manager of the game that is
    /// running now.
    /// </summary>
    private static SlotRoomPlayerManager Seats => SlotRoomPlayerManager.instance!;

    /// <summary>Who sits where, per layout: the seat's player id or "-" for a vacant seat.</summary>
    private static (string Normal, string Expanded) Layouts() =>
        (string.Join(",", Seats.SlotRoomPlayersNormal.Select(s => s.PlayerId ?? "-")),
         string.Join(",", Seats.SlotRoomPlayersExpanded.Select(s => s.PlayerId ?? "-")));

    [Fact]
    public async Task Seats_fill_in_order_in_both_layouts_free_on_leave_and_a_later_join_takes_the_first_vacant_seat()
    {
        await using var stage = await HandlerStage.StartAsync();
        await stage.DeliverAsync("user_joined", Joined(Player("bob", "Bob"), Player("cyd", "Cyd")));
        Assert.Equal(("bob,cyd,-,-", "bob,cyd,-,-"), Layouts());

        await stage.DeliverAsync("player_joined", Status(Player("dee", "Dee")));
        // Two events that must change nothing: bob already has a seat and gets no second one, and
        // eve joins a different room.
        await stage.DeliverAsync("player_joined", Status(Player("bob", "Bob again")));
        await stage.DeliverAsync("player_joined", Status(Player("eve", "Eve"), room: "other-room"));
        Assert.Equal(("bob,cyd,dee,-", "bob,cyd,dee,-"), Layouts());

        // Leaving is matched by player id alone: bob's seat is freed although the room id is
        // another one. Zed sits nowhere, so his leaving has no effect.
        await stage.DeliverAsync("player_left", Status(Player("bob", "Bob"), room: "any-room"));
        await stage.DeliverAsync("player_left", Status(Player("zed", "Zed")));
        // Nobody moves up when a seat is freed; cyd and dee keep seats 1 and 2, and the gap at
        // seat 0 stays.
        Assert.Equal(("-,cyd,dee,-", "-,cyd,dee,-"), Layouts());

        // Fay fills the gap at seat 0 and gus takes seat 3. With all four seats taken, hal is left
        // out and nobody is displaced.
        await stage.DeliverAsync("player_joined", Status(Player("fay", "Fay")));
        await stage.DeliverAsync("player_joined", Status(Player("gus", "Gus")));
        await stage.DeliverAsync("player_joined", Status(Player("hal", "Hal")));
        Assert.Equal(("fay,cyd,dee,gus", "fay,cyd,dee,gus"), Layouts());

        var seat = Seats.SlotRoomPlayersNormal[0];
        Assert.Equal(("Fay", "1.5M", "7"), (seat.NameText.Value, seat.ChipsText.Value, seat.LevelText.Value));
        Assert.True(seat.OccupiedPanel.ActiveSelf && !seat.VacantPanel.ActiveSelf);
        Assert.EndsWith("Avatar_2", seat.Picture.Sprite!.Name);
    }

    [Fact]
    public async Task A_spin_of_another_player_shows_its_chips_and_level_and_keeps_the_spins_won_it_was_seated_with()
    {
        await using var stage = await HandlerStage.StartAsync();
        await stage.DeliverAsync("user_joined", Joined(Player("bob", "Bob")));
        var synced = Player("bob", "Bob", chips: 42_000, level: "8");
        // Differs on purpose from the 9 that bob was seated with, so the check below can tell
        // which of the two was kept.
        synced["total_spins_won"] = 100;
        synced["total_spins"] = 50;

        await stage.DeliverAsync("player_game_synced", Status(synced));
        // A sync for another room is ignored even though it names bob; otherwise the seat would
        // show 1 chip and level 99.
        await stage.DeliverAsync("player_game_synced", Status(Player("bob", "Bob", chips: 1, level: "99"), room: "other-room"));

        foreach (var seat in new[] { Seats.SlotRoomPlayersNormal[0], Seats.SlotRoomPlayersExpanded[0] })
        {
            Assert.Equal(("42K", "8"), (seat.ChipsText.Value, seat.LevelText.Value));
            // Chips and total spins come from the sync (42,000 and 50), while the spins won stay
            // at the seated 9 instead of becoming 100.
            Assert.Equal((9L, 50L, 42_000L), (seat.slotPlayerDetails!.total_spins_won, seat.slotPlayerDetails.total_spins, seat.slotPlayerDetails.available_chips));
        }
    }

    [Fact]
    public async Task A_name_from_the_wire_is_shown_as_plain_text_and_a_picture_name_that_is_no_avatar_loads_nothing()
    {
        await using var stage = await HandlerStage.StartAsync();
        // Holds a markup tag, a line break and a right-to-left override character. The seat's text
        // must carry them unchanged as its value.
        const string name = "<color=red>Admin</color>\n\u202E";
        await stage.DeliverAsync("user_joined", Joined(Player("bob", name, picture: "../../etc/passwd")));

        var seat = Seats.SlotRoomPlayersNormal[0];
        Assert.Equal(name, seat.NameText.Value);
        // The picture name comes from the server and is no avatar's name, so the seat is left
        // without a sprite.
        Assert.Null(seat.Picture.Sprite);
    }
}
