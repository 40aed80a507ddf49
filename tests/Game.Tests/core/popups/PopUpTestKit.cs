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
