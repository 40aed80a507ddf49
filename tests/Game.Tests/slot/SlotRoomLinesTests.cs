/*
 * Opens a slot room through the scene transition, as the game does, and runs the line evaluation
 * on the reels it built. This covers the default binding of SetLinesItems, which takes its cells
 * from the live ColumnManager.
 */
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Slot;
using Platform.Headless;

namespace Casino.Tests.Slot;

[Collection(GameCollection.Name)]
public sealed class SlotRoomLinesTests
{
    [Fact]
    public void In_a_built_slot_room_the_played_lines_bind_to_the_cells_in_view_and_the_unplayed_stay_unbound()
    {
        using var game = new GameHost(new HeadlessOptions { RandomSeed = 9 }).Start();
        var host = game.Host;
        var scenes = LoadScene.instance!;
        GameSpecificData.instance!.theme_Name = "VELMORA ATHELETE";
        scenes.StartCoroutine(scenes.FadeInTransitionImage(true, GameSceneRegistry.SlotRoom, "VELMORA ATHELETE"));
        host.StepUntil("the theme's content", () => scenes.OnSpawnedGObj != null, 140);
        // The singletons read next belong to the spawned content, so they are fetched only after
        // it exists and two more steps have run.
        host.Step(2);
        var (reels, lines, slot) = (ColumnManager.instance!, LineManager_Col.instance!, SlotManager.instance!);
        slot.totalBetAmount = 10_000;

        // Old results are cleared first, then cells are bound, and only then can the two traces
        // read them.
        lines.ResetAllLines();
        lines.SetLinesItems();
        lines.TraceForJackpotWildNormalCombinations();
        lines.TraceForCombinations();

        var played = lines.lineItemColScripts.Take(slot.noOfLinesSelected).ToArray();
        // Without at least one unplayed line, the check on unbound lines below would pass on an
        // empty sequence.
        Assert.True(slot.noOfLinesSelected < lines.lineItemColScripts.Length, "this theme plays fewer lines than it defines");
        // Compares by reference: a line must hold the very cell on the reel, not an equal one.
        foreach (var line in played)
            for (var c = 0; c < 5; c++) Assert.Same(reels.GetSlotItemAt(c, line.rowIndex[c]), line.lineSlotItems[c]);
        Assert.All(lines.lineItemColScripts.Skip(slot.noOfLinesSelected), line => Assert.Null(line.lineSlotItems[0]));
        Assert.Equal(played.Sum(l => l.totalWin), lines.SumLineWins());
        Assert.Same(PayTable.instance, lines.GameObject.GetComponent<PayTable>());
    }
}
