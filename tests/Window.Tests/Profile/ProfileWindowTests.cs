using System.Numerics;
using App;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Lobby;
using Platform.Logging;
using Platform.Objects;
using Platform.UI;

namespace Window.Tests.Profile;

/// <summary>
/// The own profile and its editing in a real window, played through X input by a signed-in player
/// of the embedded stand-in: the profile and statistics tabs, the editor with a new name, gender and
/// an avatar from the picker, and the saved profile shown again.
/// </summary>
public sealed class ProfileWindowTests : IDisposable
{
    private const string Own = "CommonPopUpsManager/ProfileManager/MainPopUp/";
    private const string Edit = "CommonPopUpsManager/EditProfile/MainPopUp/";
    private const string Picker = "CommonPopUpsManager/AvatorBtnFunctionality/MainPopUp/";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly string _dataFolder = Directory.CreateTempSubdirectory("window-profile-").FullName;

    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);

    private AppHost App { get; set; } = null!;

    private int _taps;

    [WindowFact]
    public void A_player_opens_their_profile_edits_it_with_the_picker_and_sees_it_saved()
    {
        var names = new[] { "profile-own", "profile-statistics", "profile-edit", "profile-picker", "profile-saved" };
        var shots = names.ToDictionary(n => n, Screenshots.PathFor);
        (string Name, string Avatar) seen = default;
        Play(async script =>
        {
            await script.WaitUntil(() => InLobby() && DailyBonus() is { ActiveInHierarchy: true }, "the lobby and its first daily bonus", Patience);
            await Task.Delay(1000);
            await Tap(script, await script.OnMain(() => DailyBonus()!.GetComponent<DailyBonusScript>()!.Speed_Boost_Btn.GameObject));
            await script.WaitUntil(() => DailyBonus() is not { ActiveInHierarchy: true }, "the daily bonus to close", Patience);
            await Task.Delay(1500);

            await TapPath(script, "LobbyScreen/Header/ProfileButton");
            await Settle(script, () => Shows(Own + "Profile"));
            await Shot(script, shots["profile-own"]);
            await TapPath(script, Own + "StatisticsTabBtn");
            await Settle(script, () => Shows(Own + "Statistics"));
            await Shot(script, shots["profile-statistics"]);
            await TapPath(script, Own + "ProfileTabBtn");
            await Task.Delay(400);

            await TapPath(script, Own + "PictureCard/EditProfileBtn");
            await Settle(script, () => Shows(Edit + "SaveBtn"));
            await script.OnMain(() => { Find(Edit + "profile_NameInput").GetComponent<Platform.UI.Widgets.InputField>()!.Text = ""; return 0; });
            await TapPath(script, Edit + "profile_NameInput");
            script.Window.Type("Lucky Grace");
            foreach (var (field, value) in new[] { ("age_Input", "34"), ("location_input", "Valletta") })
            {
                await script.OnMain(() => { Find(Edit + field).GetComponent<Platform.UI.Widgets.InputField>()!.Text = ""; return 0; });
                await TapPath(script, Edit + field);
                script.Window.Type(value);
            }
            await TapPath(script, Edit + "FemaleBtn");
            await Task.Delay(400);
            await Shot(script, shots["profile-edit"]);
            await TapPath(script, Edit + "ProfileImage");
            await Settle(script, () => Shows(Picker + "Avatar_5"));
            await Shot(script, shots["profile-picker"]);
            await TapPath(script, Picker + "Avatar_5");
            await Task.Delay(1200);
            await TapPath(script, Edit + "SaveBtn");
            await Settle(script, () => !Shows(Edit + "SaveBtn") && AppSpecficData.instance!.playerProfileData.data.basic.name == "Lucky Grace");

            await TapPath(script, "LobbyScreen/Header/ProfileButton");
            await Settle(script, () => Shows(Own + "Profile"));
            await Shot(script, shots["profile-saved"]);
            seen = await script.OnMain(() => (AppSpecficData.instance!.playerProfileData.data.basic.name, AppSpecficData.instance.playerProfileData.data.basic.avatar));
        });
        Assert.Equal(("Lucky Grace", "Avatar_5"), seen);
        Assert.All(shots.Values, Screenshots.AssertNotBlank);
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

    /// <summary>Waits for <paramref name="done"/>, no spinner and the fades over.</summary>
    private async Task Settle(WindowScript script, Func<bool> done)
    {
        await script.WaitUntil(() => done() && LoadScene.instance!.SimpleLoadingImage.GameObject.ActiveSelf == false, "the screen to settle", Patience);
        await Task.Delay(700);
    }

    private async Task Shot(WindowScript script, string path) =>
        await script.OnMain(() => { App.Window!.SaveScreenshot(path); return 0; });

    private async Task TapPath(WindowScript script, string path) => await Tap(script, await script.OnMain(() => Find(path)));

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

    /// <summary>The live object at <paramref name="path"/> from a root of a loaded scene.</summary>
    private GameObject Find(string path)
    {
        var parts = path.TrimEnd('/').Split('/');
        var at = App.Engine.Scenes.LoadedScenes.SelectMany(s => s.Roots).FirstOrDefault(r => r.IsAlive && r.Name == parts[0])
            ?? throw new InvalidOperationException($"No root {parts[0]}");
        foreach (var part in parts.Skip(1)) at = at.FindChild(part) ?? throw new InvalidOperationException($"No {part} under {at.Path}");
        return at;
    }

    private bool Shows(string path)
    {
        try { return Find(path).ActiveInHierarchy; }
        catch (InvalidOperationException) { return false; }
    }

    private bool InLobby() => App.Engine.Scenes.ActiveScene.BuildIndex == GameSceneRegistry.Lobby && LoadScene.instance?.TransitionImage.GameObject.ActiveSelf == false;

    private static GameObject? DailyBonus() => CommonPopUpsManager.instance?.PopUpUILists[DailyBonusScript.PopUpIndex];

    private (int X, int Y) WindowPoint(GameObject target)
    {
        var rect = (RectTransform)target.Transform;
        var at = App.Engine.GetService<UiSystem>().CanvasToWindow(rect.ToCanvas(rect.Rect.Center));
        return ((int)MathF.Round(at.X), (int)MathF.Round(at.Y));
    }
}
