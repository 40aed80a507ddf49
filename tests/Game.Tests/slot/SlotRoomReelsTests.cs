/*
 * Enters a slot room through the scene transition, spins its reels once and measures where the
 * cells come to rest. Heights are checked twice, in the theme's own units and on screen after the
 * screen fit, and the reel window is then checked against the camera's view.
 */
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Slot;
using Casino.Slot.Features;
using Platform.Headless;

namespace Casino.Tests.Slot;

[Collection(GameCollection.Name)]
public sealed class SlotRoomReelsTests
{
    [Fact]
    public void Entering_a_slot_room_builds_its_reels_scaled_by_the_screen_fit_and_a_spin_comes_to_rest_on_the_rows()
    {
        using var game = new GameHost(new HeadlessOptions { RandomSeed = 5 }).Start();
        var host = game.Host;
        var scenes = LoadScene.instance!;
        GameSpecificData.instance!.theme_Name = "SPACE";
        scenes.StartCoroutine(scenes.FadeInTransitionImage(true, GameSceneRegistry.SlotRoom, "SPACE"));
        host.StepUntil("the theme's content", () => scenes.OnSpawnedGObj != null, 140);
        host.Step(2);

        var reels = ColumnManager.instance!;
        Assert.Same(scenes.OnSpawnedGObj, reels.GameObject.Root);
        Assert.Equal((5, 3, 5), (GameOperations_Col.instance!.columnno, GameOperations_Col.instance.rowno, GameOperations_Col.instance.noOfItemsInAColumn));
        // With a factor of 1 the scaled and unscaled distances would be equal, and the on-screen
        // check below could not tell them apart.
        Assert.NotEqual(1f, scenes.ScreenFitFactor); // a 16:9 screen

        var completes = 0;
        reels.SpinComplete += () => completes++;
        reels.StartCoroutine(reels.StartSpinningColumn());
        host.StepUntil("the last column to stop", () => completes > 0, 300);
        // The extra steps give a wrongly repeated SpinComplete the time to show up in the count.
        host.Step(60);

        Assert.Equal(1, completes);
        for (var column = 0; column < 5; column++)
            for (var row = 0; row < 5; row++)
            {
                var cell = reels.GetSlotItemAt(column, row);
                // Row 1 rests at height 0: row 0 gives 1.5, row 2 gives -1.5 and row 4 gives -4.5,
                // each less the cell's own gap adjustment.
                Assert.Equal(1.5f * (1 - row) - cell.verticalGapAdjust, cell.ReelHeight, 4);
                // On screen the rows lie 1.5 theme units apart, times the screen fit.
                if (row > 0) Assert.Equal(1.5f * scenes.ScreenFitFactor, reels.GetSlotItemAt(column, row - 1).Transform.Position.Y - cell.Transform.Position.Y, 4);
            }
        // The window, in world units, lies inside the view of the room's camera (half height 5 on a 16:9 screen).
        var (left, top, right, bottom) = reels.GameObject.Root.GetComponentInChildren<ReelWindow>()!.Window;
        // The window is in theme units, so each edge is multiplied by the fit before it is
        // compared. Half the view's width is 5 * 16 / 9, about 8.89.
        var f = scenes.ScreenFitFactor;
        Assert.InRange(left * f, -5 * 16 / 9f, 0);
        Assert.InRange(right * f, 0, 5 * 16 / 9f);
        Assert.InRange(top * f, 0, 5);
        Assert.InRange(bottom * f, -5, 0);
    }
}
