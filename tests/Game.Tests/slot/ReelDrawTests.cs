/*
 * Checks which symbol set a reel cell draws from and how its highlight and its fade run over time.
 * ReelRig builds the machine from FiveByThree, where no two sets share a symbol id, so the id on a
 * cell tells which set was used. Time passes only when the host is stepped, at 60 frames a second,
 * so the frame counts below stand for exact durations. A mode must be set after the rig is built,
 * because building runs two frames in which the cells make their first draw.
 */
using Casino.Slot;
using Platform.Device;
using Platform.World;
using static Casino.Slot.SlotManager;

namespace Casino.Tests.Slot;

/// <summary>
/// The tests go through static instances such as SlotManager.instance; xUnit runs the tests of one
/// collection one after another, so they do not replace each other's.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class ReelDrawTests
{
    public static TheoryData<Spin_Sprite_Enum, bool, int, SlotItemType> Modes => new()
    {
        { Spin_Sprite_Enum.normal, false, 0, SlotItemType.Normal },
        { Spin_Sprite_Enum.freespin, false, 2, SlotItemType.Scatter },
        { Spin_Sprite_Enum.hugewin, false, 3, SlotItemType.Normal },
        { Spin_Sprite_Enum.jackpot, false, 8, SlotItemType.Jackpot },
        { Spin_Sprite_Enum.fruitsBonus, false, 6, SlotItemType.Normal }, // the entry at luckyFruitIndex 2
        // While free spins run the during-free-spin set wins over any scheduled outcome.
        { Spin_Sprite_Enum.jackpot, true, 1, SlotItemType.Wild },
        { Spin_Sprite_Enum.fruitsBonus, true, 1, SlotItemType.Wild },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void A_spin_fills_the_visible_grid_from_the_set_of_the_mode_in_force(Spin_Sprite_Enum mode, bool freeSpins, int symbol, SlotItemType type)
    {
        using var rig = ReelRig.Build(ReelRig.FiveByThree(), withSlotManager: true);
        SlotManager.instance!.mSpin_Sprite_Enum = mode; // after the slot screen's start has re-armed the schedule
        // The fruit set holds the ids 4, 5, 6, 7, so index 2 must show symbol 6.
        SlotManager.instance.luckyFruitIndex = 2;
        rig.Operations.isFreeSpinEnable = freeSpins;
        rig.StartSpin();

        rig.SpinToRest();

        for (var column = 0; column < rig.Operations.columnno; column++)
        {
            // Rows run from 1 to rowno because row 0 and the last cell of a column rest outside
            // the window.
            for (var row = 1; row <= rig.Operations.rowno; row++)
            {
                var cell = rig.Reels.GetSlotItemAt(column, row);
                Assert.Equal((symbol, type), (cell.animationIndex, cell.itemType));
                Assert.Same(rig.Reels.columnScripts[column].slotItemList[row].spriteRenderer.Sprite, cell.spriteRenderer.Sprite);
            }
        }
    }

    [Fact]
    public void Symbols_without_pictures_are_drawn_as_plain_cells_of_their_own_colour_with_one_line_each()
    {
        using var rig = ReelRig.Build(ReelRig.FiveByThree());

        // Filtered by name, so that other lines logged while building do not disturb the count.
        var lines = rig.Host.Logs.Lines.Select(l => l.Text).Where(t => t.Contains("symbol_")).ToArray();
        Assert.Equal(9, lines.Length); // ids 0, 1, 2, 3, 8 and the four fruits, once each
        Assert.Contains("Theme \"Test\": Sprites/symbol_8.png is missing or unreadable; a plain cell of the symbol's colour is drawn", lines);
        var cells = rig.Reels.columnScripts.SelectMany(c => c.slotItemList).ToArray();
        Assert.All(cells, c => Assert.NotNull(c.spriteRenderer.Sprite));
        Assert.Single(cells.Select(c => c.spriteRenderer.Sprite).Distinct()); // normal play: one symbol, one picture
    }

    [Fact]
    public void A_draw_takes_a_uniform_entry_of_the_set_and_shows_that_entry_s_symbol_id()
    {
        var reels = ReelRig.FiveByThree();
        // Wild is entered twice, so it should come up for two of the four indexes. Picking among
        // distinct symbols instead would break the comparison with the expected entries.
        reels["_SlotItemNormalObj"] = ReelRig.Set((9, "Normal"), (3, "Wild"), (3, "Wild"), (12, "Scatter"));
        using var rig = ReelRig.Build(reels);
        var cell = rig.Reels.GetSlotItemAt(2, 2);
        // Set after the build, since the cells' first draws would otherwise use up part of the
        // sequence.
        rig.Host.Engine.SetService(new RandomSource(1234));
        var expected = new RandomSource(1234);
        (int, SlotItemType)[] entries = [(9, SlotItemType.Normal), (3, SlotItemType.Wild), (3, SlotItemType.Wild), (12, SlotItemType.Scatter)];

        var drawn = Enumerable.Range(0, 60).Select(_ => { cell.SetNewAnim(); return (cell.animationIndex, cell.itemType); }).ToArray();

        Assert.Equal(Enumerable.Range(0, 60).Select(_ => entries[expected.Range(0, 4)]), drawn);
        Assert.Equal(3, drawn.Distinct().Count()); // every symbol came up
    }

    [Fact]
    public void Un_highlighting_mid_pulse_restores_the_resting_scale_for_good()
    {
        using var rig = ReelRig.Build(ReelRig.FiveByThree());
        var cell = rig.Reels.GetSlotItemAt(1, 2);
        var effects = cell.myEffectScript;
        var rest = effects.initialLocalScale;
        var glow = effects._SlotItemEffctsSet.slotEffect[cell.animationIndex].Effect1!;
        // An order of 4 is given so that the glow can be seen to take over the cell's own order
        // when the highlight starts.
        cell.spriteRenderer.SortingOrder = 4; // the win presentation brings the cell forward first

        effects.Highlight(cell.animationIndex);
        rig.Host.Step(12); // 0.2 s: grown by 0.05
        Assert.Equal(rest.X + 0.05f, cell.Transform.LocalScale.X, 5);
        Assert.Equal(rest.Y + 0.05f, cell.Transform.LocalScale.Y, 5);
        Assert.True(glow.ActiveSelf);
        Assert.Equal(4, glow.GetComponent<SpriteRenderer>()!.SortingOrder);
        // One second into the two-second hold, so the pulse is still unfinished when it is cut
        // off.
        rig.Host.Step(60); // holding

        effects.UnHighlight(cell.animationIndex);
        Assert.Equal(rest, cell.Transform.LocalScale);
        // Two seconds cover the remaining second of the hold and the 0.2 s shrink. A pulse still
        // running would move the scale away from rest in that time.
        rig.Host.Step(120); // where the pulse would have shrunk back
        Assert.Equal(rest, cell.Transform.LocalScale);
        Assert.False(glow.ActiveSelf);
        Assert.False(effects.isHighlighting);
    }

    [Fact]
    public void A_full_pulse_grows_holds_two_seconds_and_shrinks_back()
    {
        using var rig = ReelRig.Build(ReelRig.FiveByThree());
        var cell = rig.Reels.GetSlotItemAt(0, 1);
        var rest = cell.myEffectScript.initialLocalScale;

        cell.myEffectScript.Highlight(cell.animationIndex);
        // 12 frames of growth and 119 of the 120 frames of the hold, so the cell must still be at
        // full size.
        rig.Host.Step(12 + 119);
        Assert.Equal(rest.X + 0.05f, cell.Transform.LocalScale.X, 5);
        // One frame ends the hold and 12 shrink the cell, 144 frames or 2.4 s in all.
        rig.Host.Step(1 + 12);

        Assert.Equal(rest.X, cell.Transform.LocalScale.X, 5);
        Assert.True(cell.myEffectScript.isHighlighting, "the pulse ends; the highlight stays until un-highlighted");
    }

    [Fact]
    public void The_fade_and_redraw_fades_out_over_a_second_redraws_and_fades_back_in()
    {
        using var rig = ReelRig.Build(ReelRig.FiveByThree(), withSlotManager: true);
        var cell = rig.Reels.GetSlotItemAt(3, 1);
        Assert.Equal(0, cell.animationIndex);
        // The cell has already drawn symbol 0 from the normal set; the new mode shows only once
        // the cell draws again.
        SlotManager.instance!.mSpin_Sprite_Enum = Spin_Sprite_Enum.freespin;

        Casino.Slot.Features.GameOperations_Col.mChangeSpriteOnce!.Invoke();
        // Just short of one second: the cell is already invisible to three decimals but still has
        // its old symbol, so the change of picture is not seen.
        rig.Host.Step(59);
        Assert.Equal(0f, cell.spriteRenderer.Alpha, 3);
        Assert.Equal(0, cell.animationIndex);
        // 77 frames in all, about 1.28 s.
        rig.Host.Step(18); // past 1.25 s, before the fade-in at 1.5 s
        Assert.Equal(2, cell.animationIndex);
        Assert.Equal(0f, cell.spriteRenderer.Alpha, 3);
        // 182 frames in all, about 3.03 s.
        rig.Host.Step(105); // past 3 s

        Assert.Equal(1f, cell.spriteRenderer.Alpha, 3);
        // The fade may touch only the alpha; the colour has to come through unchanged.
        Assert.Equal(1f, cell.spriteRenderer.Color.R);
    }
}
