using System.Numerics;
using App;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Lobby;
using Platform.Logging;
using Platform.Objects;
using Platform.UI;
using StandIn.Support;

namespace Window.Tests.Support;

/// <summary>
/// The settings menu and the support centre in a real window, played through X input by a signed-in
/// player of the embedded stand-in: a text page paged to its second paragraph, a ticket written in
/// the form, the operator's answer from the stand-in's command, the menu's dot, and the conversation
/// with a reply.
/// </summary>
public sealed class SupportWindowTests : IDisposable
{
    private const string Menu = "CommonPopUpsManager/SettingsPanelManager/MainPopUp/";
    private const string Views = "CommonPopUpsManager/SupportSectionAnimation/MainPopUp/SupportSystem/";
    private const string About = "CommonPopUpsManager/AboutPopUpManager/MainPopUp/";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly string _dataFolder = Directory.CreateTempSubdirectory("window-support-").FullName;

    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);

    private AppHost App { get; set; } = null!;

    private int _taps;

    [WindowFact]
    public void A_player_pages_a_text_writes_to_support_sees_the_answer_dot_and_replies_in_the_conversation()
    {
        var names = new[] { "settings-menu", "settings-text-page", "support-create", "support-list", "settings-dot", "support-conversation", "support-reply" };
        var shots = names.ToDictionary(n => n, Screenshots.PathFor);
        (string Paragraph, int Messages, string Last) seen = default;
        Play(async script =>
        {
            await script.WaitUntil(() => InLobby() && DailyBonus() is { ActiveInHierarchy: true }, "the lobby and its first daily bonus", Patience);
            await Task.Delay(1000);
            await Tap(script, await script.OnMain(() => DailyBonus()!.GetComponent<DailyBonusScript>()!.Speed_Boost_Btn.GameObject));
            await script.WaitUntil(() => DailyBonus() is not { ActiveInHierarchy: true }, "the daily bonus to close", Patience);
            await Task.Delay(1500);

            await TapPath(script, "LobbyScreen/Footer/SettingsButton");
            await Settle(script, () => Shows(Menu));
            await Shot(script, shots["settings-menu"]);

            await TapPath(script, Menu + "AboutButton");
            await Settle(script, () => Shows(About + "NextBtn"));
            await TapPath(script, About + "NextBtn");
            await Task.Delay(400);
            seen.Paragraph = await script.OnMain(() => Find(About + "ScrollWindow/ContentText").GetComponent<Platform.UI.Widgets.Text>()!.Value);
            await Shot(script, shots["settings-text-page"]);
            await TapPath(script, About + "CloseBtn");
            await Task.Delay(1200);

            await TapPath(script, Menu + "SupportSystemButton");
            await Settle(script, () => Shows(Views + "TicketListPopUp/NewTicketBtn"));
            await TapPath(script, Views + "TicketListPopUp/NewTicketBtn");
            await Settle(script, () => Shows(Views + "CreateATicketPopUp/QueryTitle"));
            await TapPath(script, Views + "CreateATicketPopUp/QueryTitle");
            script.Window.Type("Chips missing after a big win");
            await TapPath(script, Views + "CreateATicketPopUp/QueryDetails");
            script.Window.Type("I won 2M on FRUITS ON FIRE but my balance did not change.");
            await Task.Delay(500);
            await Shot(script, shots["support-create"]);
            await TapPath(script, Views + "CreateATicketPopUp/CreateTicketBtn");
            await Settle(script, () => Rows().Count == 1);
            await Shot(script, shots["support-list"]);

            // The operator answers from the stand-in's command line while the game runs.
            var ticket = await script.OnMain(() => Rows()[0].Name);
            Assert.Equal(0, SupportCommand.Run(SupportCommand.AnswerName,
                ["--ticket", ticket, "--message", "Thanks for writing! The win is booked now; your chips are on your balance.", "--data", StandInFolder],
                "", new Log(), TextWriter.Null));
            await TapPath(script, Views + "TicketListPopUp/CloseBtn");
            await Task.Delay(1200);
            await TapPath(script, Menu + "SupportSystemButton");
            await Settle(script, () => Rows().Count == 1 && Shows($"{Views}TicketListPopUp/TicketScroll/ScrollContent/{ticket}/redDotObj"));
            await TapPath(script, Views + "TicketListPopUp/CloseBtn");
            await Task.Delay(1200);
            await Shot(script, shots["settings-dot"]);
            Assert.True(await script.OnMain(() => Shows(Menu + "SupportSystemButton/RedDot_SupportObj") && Shows("LobbyScreen/Footer/SettingsButton/RedDot_SupportObj")));

            await TapPath(script, Menu + "SupportSystemButton");
            await Settle(script, () => Rows().Count == 1);
            await TapPath(script, $"{Views}TicketListPopUp/TicketScroll/ScrollContent/{ticket}");
            await Settle(script, () => Messages() == 2);
            await Shot(script, shots["support-conversation"]);
            await TapPath(script, Views + "TicketMessagesStatus/MessageInput");
            script.Window.Type("Got them, thank you!");
            await TapPath(script, Views + "TicketMessagesStatus/SubmitQueryBtn");
            await Settle(script, () => Messages() == 3);
            await Shot(script, shots["support-reply"]);
            seen.Messages = await script.OnMain(Messages);
            seen.Last = await script.OnMain(() => AppSpecficData.instance!.mmessageOfA_Ticket_Data.data[^1].question);
        });
        Assert.StartsWith("Chips have no cash value", seen.Paragraph);
        Assert.Equal((3, "Got them, thank you!"), (seen.Messages, seen.Last));
        Assert.All(shots.Values, Screenshots.AssertNotBlank);
    }

    private string StandInFolder => Path.Combine(_dataFolder, "StandIn");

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

    private IReadOnlyList<GameObject> Rows() =>
        Shows(Views + "TicketListPopUp") ? Find(Views + "TicketListPopUp/TicketScroll/ScrollContent").Children.Where(c => c.IsAlive).ToList() : [];

    private int Messages() =>
        Shows(Views + "TicketMessagesStatus") ? Find(Views + "TicketMessagesStatus/MessageScroll/ScrollContent").Children.Count(c => c.IsAlive) : 0;

    private bool InLobby() => App.Engine.Scenes.ActiveScene.BuildIndex == GameSceneRegistry.Lobby && LoadScene.instance?.TransitionImage.GameObject.ActiveSelf == false;

    private static GameObject? DailyBonus() => CommonPopUpsManager.instance?.PopUpUILists[DailyBonusScript.PopUpIndex];

    private (int X, int Y) WindowPoint(GameObject target)
    {
        var rect = (RectTransform)target.Transform;
        var at = App.Engine.GetService<UiSystem>().CanvasToWindow(rect.ToCanvas(rect.Rect.Center));
        return ((int)MathF.Round(at.X), (int)MathF.Round(at.Y));
    }
}
