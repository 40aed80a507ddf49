using System.Numerics;
using App;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Lobby;
using Casino.Net.Realtime;
using Casino.Slot.Popups;
using Platform.Logging;
using Platform.Objects;
using Platform.UI;

namespace Window.Tests.Lobby;

/// <summary>
/// The lobby in a real window, played through X input by a signed-in player of the embedded
/// stand-in: the tiles, a theme downloaded from its tile with the bar running, and the theme
/// entered from its tile through the table choice.
/// </summary>
public sealed class LobbyWindowTests : IDisposable
{
    private const string Theme = "FRUITS ON FIRE";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly string _dataFolder = Directory.CreateTempSubdirectory("window-lobby-").FullName;

    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);

    private AppHost App { get; set; } = null!;

    private int _taps;

    [WindowFact]
    public void A_theme_downloads_from_its_tile_and_its_room_is_entered_from_it()
    {
        (string, string) entered = default;
        var shots = new[] { "lobby-tiles", "lobby-download", "lobby-tables", "lobby-theme-entered" }.Select(Screenshots.PathFor).ToArray();
        Play(async script =>
        {
            await script.WaitUntil(() => InLobby() && Tiles() is { Count: > 4 } tiles && tiles[0].GetComponent<IndividualThemeItem>()!.DownloadImage.ActiveSelf,
                "the lobby with its tiles", Patience);
            // A new player's first visit opens the daily bonus over the tiles: skipped, as a player in a hurry does.
            await script.WaitUntil(() => DailyBonus() is { ActiveInHierarchy: true }, "the first visit's daily bonus", Patience);
            await Task.Delay(1000);
            await Tap(script, await script.OnMain(() => DailyBonus()!.GetComponent<DailyBonusScript>()!.Speed_Boost_Btn.GameObject));
            await script.WaitUntil(() => DailyBonus() is not { ActiveInHierarchy: true }, "the daily bonus to close", Patience);
            await Task.Delay(1500);
            await Shot(script, shots[0]);

            var package = new FileInfo(Directory.GetFiles(Path.Combine(_dataFolder, "StandIn", "Packages"), "fruits_on_fire.zip").Single()).Length;
            App.ContentPace!.BytesPerSecond = (int)Math.Max(1, package / 5);
            await Tap(script, await script.OnMain(() => Tile(Theme)!.GameObject));
            await script.WaitUntil(() => Tile(Theme)!.SlotLoadingImage.FillAmount > 0.35f, "the download part way", Patience);
            await Shot(script, shots[1]);
            App.ContentPace.BytesPerSecond = 0;
            await script.WaitUntil(() => Tile(Theme) is { ThemeButton.Interactable: true, DownloadImage.ActiveSelf: false }, "the download to end", Patience);

            await Task.Delay(500);
            await Tap(script, await script.OnMain(() => Tile(Theme)!.GameObject));
            await script.WaitUntil(() => Tables() is { ActiveInHierarchy: true }, "the table choice", Patience);
            await Task.Delay(1200);
            await Shot(script, shots[2]);
            await Tap(script, await script.OnMain(() => Tables()!.GetComponent<GameBetOptionPanelScript>()!.LowRoller_Btn.GameObject));
            await script.WaitUntil(() => SocketSpecificData.instance?.IsPlayerInASlot == true && LoadScene.instance!.TransitionImage.GameObject.ActiveSelf == false,
                "the theme's room", Patience);
            await Task.Delay(1500);
            await Shot(script, shots[3]);
            entered = await script.OnMain(() => (GameSpecificData.instance!.theme_Name, SocketSpecificData.instance!.mslot_detail.slot_name));
        });
        Assert.Equal((Theme, Theme), entered);
        Assert.All(shots, Screenshots.AssertNotBlank);
    }

    private void Play(Func<WindowScript, Task> script)
    {
        Assert.True(CommandLine.TryParse(["--data-folder", _dataFolder, "--stand-in-player", "--frames", "14400"], out var options, out var error), error);
        var logs = new MemoryLogSink();
        using (App = AppHost.Open(options, new Log(logs)))
        {
            var run = WindowScript.Start(App, script);
            App.Run();
            run.Finish();
        }
        Assert.DoesNotContain(logs.Lines, l => l.Text.Contains("Exception in"));
    }

    private async Task Shot(WindowScript script, string path) =>
        await script.OnMain(() => { App.Window!.SaveScreenshot(path); return 0; });

    /// <summary>Moves the pointer over <paramref name="target"/>, waits for the game to see it there, and clicks.</summary>
    private async Task Tap(WindowScript script, GameObject target)
    {
        var (x, y) = await script.OnMain(() => WindowPoint(target));
        // A synced move to where the pointer already is never ends, so taps alternate a few pixels apart.
        x += _taps++ % 2 * 8;
        script.Window.MoveTo(x, y);
        await script.WaitUntil(() => Vector2.Distance(App.Engine.GetService<UiSystem>().Input.PointerPosition, new Vector2(x, y)) < 1f,
            "the pointer over the target", Patience);
        script.Window.Press();
        await script.WaitUntil(() => App.Engine.GetService<UiSystem>().Input.IsPointerDown, "the press", Patience);
        script.Window.Release();
        await script.WaitUntil(() => !App.Engine.GetService<UiSystem>().Input.IsPointerDown, "the release", Patience);
    }

    private bool InLobby() => App.Engine.Scenes.ActiveScene.BuildIndex == GameSceneRegistry.Lobby && LoadScene.instance?.TransitionImage.GameObject.ActiveSelf == false;

    private IReadOnlyList<GameObject> Tiles() =>
        App.Engine.FindObjectOfType<SlotThemesScroll>()?.gridLayout.GameObject.Children.Where(c => c.IsAlive).ToList() ?? [];

    private IndividualThemeItem? Tile(string theme) => Tiles().FirstOrDefault(t => t.Name == theme)?.GetComponent<IndividualThemeItem>();

    private static GameObject? DailyBonus() => CommonPopUpsManager.instance?.PopUpUILists[DailyBonusScript.PopUpIndex];

    private static GameObject? Tables() => CommonPopUpsManager.instance?.PopUpUILists[GameBetOptionPanelScript.PopUpIndex];

    private (int X, int Y) WindowPoint(GameObject target)
    {
        var rect = (RectTransform)target.Transform;
        var at = App.Engine.GetService<UiSystem>().CanvasToWindow(rect.ToCanvas(rect.Rect.Center));
        return ((int)MathF.Round(at.X), (int)MathF.Round(at.Y));
    }
}
