using Casino.Core.Popups;
using Casino.Core.State;
using Casino.Net.Realtime;
using Casino.Slot.Hud;
using Casino.Social.Profile;
using Casino.Tests.Lobby;
using Casino.WheelOfChance;
using Microsoft.Data.Sqlite;

namespace Casino.Tests.WheelOfChance;

/// <summary>
/// Wheel-of-Chance free spins against the stand-in: two credits of 5 and 10 on one slot, as the
/// wheel's prizes leave them, listed as one row of 15 in the window the own profile opens, and
/// offered in that slot's room, where using one brings the other back.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class WheelFreeSpinRoadTests
{
    private const string RoomList = "GamePopUpManager/WOC_FreeSpinGameWindowPanelScript/MainPopUp/ScrollContent";

    [Fact]
    public async Task Credits_of_5_and_10_give_one_row_of_15_in_the_profiles_window_and_using_one_in_the_room_brings_the_other_back()
    {
        // Filled in by the callback below, which has run by the time EnterAsync returns; the
        // window check and the room entry both use it.
        var theme = "";
        await using var road = await LobbyRoad.EnterAsync(beforeStart: r =>
        {
            // Both credits name the same slot, which is what makes the window merge them into one
            // row.
            var slot = r.Catalog.All()[0];
            theme = slot.Name;
            Credit(r.StandInFolder, slot.Id, "credit-five", 5);
            Credit(r.StandInFolder, slot.Id, "credit-ten", 10);
        });
        // The profile is opened only after the credits have been stored, because the window's row
        // is built from them.
        road.StepUntil("the free-spin store", () => AppSpecficData.instance!.mFreeSpinStoredData.freespin_details.Count > 0);

        road.Host.Click("LobbyScreen/Header/ProfileButton");
        road.StepUntil("the own profile", () => LobbyRoad.PopUpShows(ProfileManager.PopUpIndex));
        road.Host.StepSeconds(0.5);
        road.Host.Click("CommonPopUpsManager/ProfileManager/MainPopUp/Profile/WOC_WindowBtn");
        road.StepUntil("the free-spin window", () => LobbyRoad.PopUpShows(WOC_FreeSpinWindowPanelScript.PopUpIndex));
        road.Host.StepSeconds(0.9);
        // Destroyed children can still be in the collection, so only live ones count as rows.
        var rows = WOC_FreeSpinPopulatorScript.instance!.ScrollContent.GameObject.Children.Where(c => c.IsAlive).ToList();
        var row = Assert.Single(rows).GetComponent<WOC_FreeSpin_ObjScript>()!;
        // The count is 5 + 10 = 15, and its leading space is part of the displayed text.
        Assert.Equal((" 15", theme), (row.TotalFreeSpins.Value, row.Slot_Name));
        // The profile and the window are taken down first, so that they do not lie over the room.
        CommonPopUpsManager.instance!.DisableAllCommonPopUpsWithDelay(false, false, -1);

        road.Game.EnterRoom(theme);
        // In the room the credits are not merged: two rows, with the total of 15 held by the
        // operation manager.
        road.StepUntil("popup 10 with both credits", () => Rows(road).Count == 2);
        Assert.Equal(15, GameOperationUIManager_Script.instance!.TotalWOC_FreeSpin);
        road.Host.StepSeconds(1);
        // The row's name is read at run time rather than assumed, and the first row holds the
        // credit of 5, as the remaining id shows below.
        road.Host.Click($"{RoomList}/{Rows(road)[0].Name}/UseBtn");

        // Both the joined-room data and the visible rows must have dropped to one; waiting for
        // only one of them could read the total while the other is still old.
        road.StepUntil("the credit left offered again", () =>
            SocketSpecificData.instance!.mUserJoinedRoomData.result.freespinDetails.Count == 1 && Rows(road).Count == 1);
        // 15 less the used 5 leaves 10.
        Assert.Equal(10, GameOperationUIManager_Script.instance!.TotalWOC_FreeSpin);
        Assert.Equal("credit-ten", SocketSpecificData.instance!.mUserJoinedRoomData.result.freespinDetails[0]._id);
    }

    /// <summary>
    /// Gives an empty list while the room's popup is missing or inactive, so it can be polled
    /// before the popup exists. Hidden and destroyed rows are left out.
    /// </summary>
    private static List<Platform.Objects.GameObject> Rows(LobbyRoad road) =>
        road.Host.TryFind(RoomList) is { ActiveInHierarchy: true } list ? list.Children.Where(c => c.IsAlive && c.ActiveSelf).ToList() : [];

    /// <summary>A credit as the wheel's free-spin prize leaves it in the stand-in's store.</summary>
    private static void Credit(string folder, string slotId, string id, int spins)
    {
        using var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, "free_spin_credits.db"), Pooling = false }.ToString());
        db.Open();
        using var command = db.CreateCommand();
        // The parameters are bound inside one tuple, and the ToString call is there only because a
        // bare tuple is not a valid statement.
        command.CommandText = "INSERT INTO credits (id, user_id, slot_id, spins) VALUES ($id, $user, $slot, $spins)";
        (command.Parameters.AddWithValue("$id", id), command.Parameters.AddWithValue("$user", LobbyRoad.Player.Id),
            command.Parameters.AddWithValue("$slot", slotId), command.Parameters.AddWithValue("$spins", spins)).ToString();
        command.ExecuteNonQuery();
    }
}
