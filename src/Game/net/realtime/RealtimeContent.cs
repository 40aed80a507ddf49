using Casino.Core;
using Platform.Logging;
using Platform.Resources;

namespace Casino.Net.Realtime;

/// <summary>The real-time link's scene values, from content/Game/realtime.json; a bad or missing value is logged and falls back.</summary>
internal static class RealtimeContent
{
    public const string FilePath = "Game/realtime.json";
    public const float DefaultRoomCheckTimeout = 10f;

    private const double MaxRoomCheckTimeout = 600;

    public static float ReadRoomCheckTimeout(ResourceLibrary library, Log log) =>
        SceneValueFile.Open(library, FilePath, log, $"roomexistevent_timeout is {DefaultRoomCheckTimeout} s")
            .Number("roomexistevent_timeout", double.Epsilon, MaxRoomCheckTimeout, DefaultRoomCheckTimeout,
                $"a number of seconds above 0 and at most {MaxRoomCheckTimeout}");
}
