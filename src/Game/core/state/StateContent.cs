using Platform.Logging;
using Platform.Resources;

namespace Casino.Core.State;

/// <summary>The store's scene values, read from content/Game/state.json; a bad or missing value is logged and falls back.</summary>
internal static class StateContent
{
    public const string FilePath = "Game/state.json";
    public const int DefaultListItemCount = 5;
    public const int DefaultInterval = 10;

    private const int MaxListItemCount = 1000;
    private const int MaxInterval = 1_000_000;

    public static (int ListItemCount, int Interval) ReadRtpLists(ResourceLibrary library, Log log)
    {
        var file = SceneValueFile.Open(library, FilePath, log, "using the built-in values");
        return (file.Whole("RTP_ListItemCount", 0, MaxListItemCount, DefaultListItemCount),
            file.Whole("RTP_Interval", 0, MaxInterval, DefaultInterval));
    }
}
