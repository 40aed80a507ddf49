using Platform.Settings;

namespace Casino.Core.Popups;

/// <summary>The two screen tests: wide screens pick the first fade-in scale; tablets pick the slot screen's camera sizes.</summary>
internal static class ScreenShape
{
    public static bool IsWide(int width, int height) => width > 2L * height;

    public static bool IsTablet(int width, int height, float dpi, PlatformKind platform)
    {
        var inchesWide = width / (double)dpi;
        var inchesHigh = height / (double)dpi;
        return Math.Max(width, height) >= 800
               && platform is PlatformKind.Android or PlatformKind.IPhone
               && Math.Sqrt(inchesWide * inchesWide + inchesHigh * inchesHigh) >= 6.5;
    }
}
