/*
 * Plays the map part of the wheel with a known outcome: the pieces already found go into the
 * wheel's database before the start, and the next draw before the wheel is opened. A click on the
 * spin button then leads to the reveal panel, whose texts and reward are read step by step. The
 * wheel's continent and ocean lists hold the pieces still to be found, so their counts show
 * whether a full map was reset. One test lets the sequence finish and the other cuts it short with
 * a touch.
 */
using Casino.Tests.Lobby;
using Microsoft.Data.Sqlite;
using Wheel = Casino.WheelOfChance.WheelOfChance;

namespace Casino.Tests.WheelOfChance;

/// <summary>
/// The world map against the stand-in, with the player's map and next draw set in its store: the
/// piece revealed, the completion texts 2 s apart, the reward, the map reset after a full map, and
/// a touch that closes the reveal mid-sequence.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class WheelMapRoadTests
{
    private const string Screen = "CommonPopUpsManager/WheelOfChanceAnimationSc/MainPopUp";

    /// <summary>
    /// The order matters: the first four are continents and the last four oceans, and IsContinent
    /// decides by position. The names are also the values stored in the database, so their spelling
    /// must stay as it is.
    /// </summary>
    private static readonly string[] AllPieces =
        ["North_SouthAmerica", "Europe_SouthAfrica", "Australia_Antartica", "Asia", "AltanticOcean", "ArcticOcean", "PacificOcean", "IndianOcean"];

    /// <summary>
    /// Each row gives the drawn piece, the pieces already found, the texts in order, the reward and
    /// whether the map resets. Continents are worth 2M and oceans 1M; a full map adds 10M, hence
    /// 12M when a continent comes last and 11M when an ocean does.
    /// </summary>
    public static TheoryData<string, string[], string[], string, bool> Completions => new()
    {
        // The last ocean with continents still missing: no reset.
        { "IndianOcean", ["AltanticOcean", "ArcticOcean", "PacificOcean", "Asia"], ["Indian Ocean", "Oceans \n Completed"], "1M", false },
        // The last continent group while oceans remain.
        { "Asia", ["North_SouthAmerica", "Europe_SouthAfrica", "Australia_Antartica"], ["Asia", "Continents \n Completed"], "2M", false },
        // The last piece of the map, a continent: both completions, the sum of their rewards, and a fresh map.
        { "Asia", AllPieces.Where(p => p != "Asia").ToArray(), ["Asia", "Continents \n Completed", "Map \n Completed"], "12M", true },
        { "PacificOcean", AllPieces.Where(p => p != "PacificOcean").ToArray(), ["Pacific Ocean", "Oceans \n Completed", "Map \n Completed"], "11M", true },
    };

    [Theory]
    [MemberData(nameof(Completions))]
    public async Task A_completing_piece_shows_its_texts_2_s_apart_then_the_reward_and_a_full_map_starts_afresh(
        string piece, string[] found, string[] texts, string reward, bool reset)
    {
        await using var road = await OpenAsync(found, piece);
        var vfx = Wheel.instance!.WheelOfChance_VFXpanel;
        road.Host.Click(Screen + "/SpinButton");
        // The 2 s steps are measured from the moment the text appears, so this wait has to end on
        // its first visible frame or soon after.
        road.StepUntil("the piece revealed", () => vfx.MapContentText.GameObject.ActiveInHierarchy);
        foreach (var text in texts)
        {
            // Each text is checked at the start of its 2 s; after the last one the loop leaves the
            // panel at the reward.
            Assert.Equal(text, vfx.MapContentText.Value);
            road.Host.StepSeconds(2);
        }
        Assert.Equal((reward, "Game Chips"), (vfx.VFX_DurationValue.Value, vfx.VFX_DurationType.Value));
        Assert.False(vfx.MapContentText.GameObject.ActiveInHierarchy);
        // Counts the continents still to be found. With Asia found and an ocean drawn it is 4 - 1
        // - 0 = 3; with three found and Asia drawn, 4 - 3 - 1 = 0. After a reset all 4 are back.
        Assert.Equal(reset ? 4 : 4 - found.Count(IsContinent) - (IsContinent(piece) ? 1 : 0), Wheel.instance.continentsList.Count);
        // Asia is found or drawn in each row of the data, so its map object is visible unless the
        // reset has cleared the map.
        Assert.Equal(!reset, Wheel.instance.MapObjects["Asia"].ActiveSelf);
        road.StepUntil("the wheel freed", () => !Wheel.instance.spinWheel.isSpinning);
    }

    [Fact]
    public async Task A_touch_during_the_full_map_s_sequence_frees_the_wheel_with_the_map_refilled_and_the_next_earth_slice_finds_a_piece()
    {
        // Seven pieces are found and Asia is the eighth, so this spin fills the map and the reset
        // is due during the reveal.
        await using var road = await OpenAsync(AllPieces.Where(p => p != "Asia").ToArray(), "Asia");
        var wheel = Wheel.instance!;
        road.Host.Click(Screen + "/SpinButton");
        road.StepUntil("the piece revealed", () => wheel.WheelOfChance_VFXpanel.MapContentText.GameObject.ActiveInHierarchy);
        // The panel can be active while something still covers it; a click before it can be
        // pressed would not reach it.
        road.StepUntil("the reveal uncovered", () => road.Host.CanPress(Screen + "/WheelOfChance_VFXpanel"));
        road.Host.Click(Screen + "/WheelOfChance_VFXpanel");
        road.Host.StepSeconds(0.45);

        Assert.False(wheel.spinWheel.isSpinning);
        // Four and four mean a full set to find again: the touch must not skip the refill that the
        // rest of the sequence would have led to.
        Assert.Equal((4, 4), (wheel.continentsList.Count, wheel.oceansList.Count));
        // Six seconds cover the three texts of 2 s each. Had the interrupted sequence gone on, it
        // could have changed the lists a second time.
        road.Host.StepSeconds(6);
        Assert.Equal((4, 4), (wheel.continentsList.Count, wheel.oceansList.Count));

        // The operator's next draw made an Earth slice: it names a piece the fresh map can take.
        wheel.NextDraw = new Casino.WheelOfChance.Records.WheelNextDraw { drawn = true, slice = 7, piece = "ArcticOcean" };
        // The draw is set in the client above and in the store here; the two must agree, because a
        // save that does not match the stored draw is refused.
        SetDraw(road.StandInFolder, 7, "ArcticOcean");
        road.StepUntil("the spin button uncovered", () => road.Host.CanPress(Screen + "/SpinButton"));
        road.Host.Click(Screen + "/SpinButton");
        // The text is matched as well as its visibility, so a leftover from the Asia reveal cannot
        // satisfy the wait.
        road.StepUntil("the next piece revealed", () => wheel.WheelOfChance_VFXpanel.MapContentText is { Value: "Arctic Ocean", GameObject.ActiveInHierarchy: true });
        Assert.True(wheel.MapObjects["ArcticOceanText"].ActiveSelf);
    }

    /// <summary>
    /// Relies on the order of AllPieces. A name that is not in the array gives -1 and would count
    /// as a continent, so only listed names may be passed.
    /// </summary>
    private static bool IsContinent(string piece) => Array.IndexOf(AllPieces, piece) < 4;

    private static async Task<LobbyRoad> OpenAsync(string[] found, string drawn)
    {
        // The found pieces are inserted before the client starts, so the wheel's lists are built
        // without them.
        var road = await LobbyRoad.EnterAsync(beforeStart: r =>
        {
            using var db = Open(r.StandInFolder);
            foreach (var piece in found) Execute(db, "INSERT INTO map (user_id, piece) VALUES ($u, $p)", ("$p", piece));
        });
        // The draw has to be stored before the footer click opens the wheel. Continents use slice
        // 5 and oceans slice 7.
        SetDraw(road.StandInFolder, IsContinent(drawn) ? 5 : 7, drawn);
        road.Host.Click(FooterPath(road));
        road.StepUntil("the wheel", () => Wheel.instance is { GameObject.ActiveInHierarchy: true } && road.Host.CanPress(Screen + "/SpinButton"));
        // The open road passes to the caller, who disposes it with await using.
        return road;
    }

    /// <summary>
    /// A user has one draw row, so a second call replaces the slice and piece of the first instead
    /// of failing on the key.
    /// </summary>
    private static void SetDraw(string folder, int slice, string piece)
    {
        using var db = Open(folder);
        Execute(db, "INSERT INTO draws (user_id, slice, target) VALUES ($u, $s, $p) ON CONFLICT (user_id) DO UPDATE SET slice = $s, target = $p",
            ("$s", slice), ("$p", piece));
    }

    /// <summary>
    /// The caller owns the connection and must dispose it; without pooling, that also releases the
    /// file.
    /// </summary>
    private static SqliteConnection Open(string folder)
    {
        var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, "wheel.db"), Pooling = false }.ToString());
        db.Open();
        return db;
    }

    /// <summary>
    /// Binds $u to the road's player for each statement, so callers pass only the remaining
    /// parameters.
    /// </summary>
    private static void Execute(SqliteConnection db, string sql, params (string, object)[] parameters)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddWithValue("$u", LobbyRoad.Player.Id);
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value);
        command.ExecuteNonQuery();
    }

    private static string FooterPath(LobbyRoad road)
    {
        // Searches depth first and returns the path relative to the starting object, or an empty
        // string if the name is not below it. A button inside a child named Row gives
        // Row/WheelOfChanceButton.
        static string Below(Platform.Objects.GameObject from, string name)
        {
            foreach (var child in from.Children)
            {
                if (child.Name == name) return name;
                if (Below(child, name) is { Length: > 0 } below) return child.Name + "/" + below;
            }
            return "";
        }
        return "LobbyScreen/Footer/" + Below(road.Host.Find("LobbyScreen/Footer"), "WheelOfChanceButton");
    }
}
