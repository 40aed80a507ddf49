/*
 * Checks how a screen's size and density decide whether it counts as wide and as a tablet, and
 * which log lines the check writes. Each row builds a host with that screen, asks the common
 * manager and then a game manager, and compares the raw log, colour markup included.
 */
using Casino.Core.Popups;
using Platform.Headless;
using Platform.Settings;

namespace Casino.Tests.Core.Popups;

[Collection(GameCollection.Name)]
public sealed class PopUpScreenTests
{
    /// <summary>
    /// Wide means a width above twice the height. Tablet depends on the diagonal in inches: 1200 by
    /// 500 has a diagonal of 1300 px, which at 200 dpi is 6.5 in and just enough, while 499 px of
    /// height falls short.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 96f, PlatformKind.Android, false, true, "mobile version")]
    [InlineData(2400, 1080, 400f, PlatformKind.Android, true, true, "tab version")]
    [InlineData(2160, 1080, 440f, PlatformKind.IPhone, false, false, null)]   // exactly 2:1 is not wide
    [InlineData(1080, 2340, 420f, PlatformKind.Android, false, false, "mobile version")]
    [InlineData(2048, 1536, 264f, PlatformKind.IPhone, false, true, "mobile version")]
    [InlineData(1200, 500, 200f, PlatformKind.Android, true, true, "tab version")]   // a diagonal of exactly 6.5 in
    [InlineData(1200, 499, 200f, PlatformKind.IPhone, true, false, "tab version")]
    [InlineData(799, 400, 50f, PlatformKind.Android, false, false, "mobile version")]   // big, but the longer side is under 800 px
    public void ScreenTestsAnswerAndLog(int width, int height, float dpi, PlatformKind platform, bool wide, bool tablet, string? extra)
    {
        var options = new HeadlessOptions { Settings = [new AppSettings { PlatformKind = platform }] };
        using var game = GameHost.WithCommonPopUps(width, height, dpi, options);
        var resolution = $"<color=blue>Screen Resolution:  {width}: {height} {(wide ? "True" : "False")} </color>";

        game.RawLog.Lines.Clear();
        Assert.Equal(wide, game.Common.CheckMobileScreenResolution());
        Assert.Equal(extra is null ? [resolution] : [resolution, extra], game.RawLog.Lines);
        Assert.Equal(tablet, game.Common.IsTablet());

        var gamePopUps = GamePopUpManager.Create(game.Host.Engine, tutorial: false);
        game.RawLog.Lines.Clear();
        Assert.Equal(wide, gamePopUps.CheckMobileScreenResolution());
        // The game manager gives the same answer but logs the resolution alone, without the
        // version line.
        Assert.Equal([resolution], game.RawLog.Lines);
    }
}
