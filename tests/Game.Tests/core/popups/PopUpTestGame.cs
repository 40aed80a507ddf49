using System.Numerics;
using Casino.Core.Popups;
using Platform.Device;
using Platform.Headless;
using Platform.Logging;
using Platform.Objects;

namespace Casino.Tests.Core.Popups;

/// <summary>A panel of the framework's base with nothing of its own, for the slots whose real panels come later.</summary>
internal sealed class TestPopUpPanel : PopUpPanel
{
}

/// <summary>Keeps log lines as written, colour markup included.</summary>
internal sealed class RawLogSink : ILogSink
{
    public List<string> Lines { get; } = new();

    public void Write(LogLevel level, string message) => Lines.Add(message);
}

/// <summary>
/// A headless game with the common popup manager built as the start scene builds it (no scene is
/// loaded, so nothing else draws over the popups), on a screen of the given size.
/// </summary>
internal sealed class PopUpTestGame : IDisposable
{
    public const string CommonRoot = nameof(CommonPopUpsManager);

    private readonly GameHost _game;

    public PopUpTestGame(int width = 1920, int height = 1080, float dpi = 96f, HeadlessOptions? options = null)
    {
        _game = new GameHost(options);
        Host.Engine.GetService<DeviceServices>().SetScreen(width, height, dpi);
        Host.Engine.Log.AddSink(RawLog);
        Casino.Lobby.SoundManager.Create(Host.Engine);
        Common = CommonPopUpsManager.Create(Host.Engine);
        Host.Step();
    }

    public HeadlessHost Host => _game.Host;

    public CommonPopUpsManager Common { get; }

    public RawLogSink RawLog { get; } = new();

    /// <summary>Puts a test panel with the table's look for <paramref name="index"/> into that slot of the common list.</summary>
    public TestPopUpPanel AddCommonPanel(int index)
    {
        var table = PopUpTable.Load(Host.Engine);
        var panel = new PopUpBuilder(Common.GameObject, table.art).Panel<TestPopUpPanel>(table.common[index], new Vector2(600, 400));
        Common.PopUpUILists[index] = panel.GameObject;
        return panel;
    }

    public GameObject CommonPanel(int index) => Common.PopUpUILists[index]!;

    public PopUpPanel Panel(int index) => CommonPanel(index).GetComponent<PopUpPanel>()!;

    public void Dispose() => _game.Dispose();
}

internal static class PopUpAssert
{
    /// <summary>The body's scale, checked to be the same on all three axes.</summary>
    public static float Scale(PopUpPanel panel)
    {
        var s = panel.MainPopUp.LocalScale;
        Assert.True(s.X == s.Y && s.Y == s.Z, $"{panel.Name} is scaled unevenly: {s}");
        return s.X;
    }

    public static float Alpha(PopUpPanel panel) => panel.BGImage.Color.A;
}
