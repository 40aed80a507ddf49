namespace StandIn.Lobby;

/// <summary>
/// How fast the stand-in sends content packages: at full speed by default; tests and the window
/// test slow it (<see cref="BytesPerSecond"/>) to watch a download, or stall it after the first
/// bytes (<see cref="Stalled"/>). Read on every chunk, so a change reaches downloads in flight.
/// </summary>
public sealed class ContentPace
{
    private volatile int _bytesPerSecond;
    private volatile bool _stalled;

    /// <summary>0 = as fast as the link goes.</summary>
    public int BytesPerSecond { get => _bytesPerSecond; set => _bytesPerSecond = Math.Max(0, value); }

    /// <summary>True: after the first chunk no more bytes go out until it is cleared or the client gives up.</summary>
    public bool Stalled { get => _stalled; set => _stalled = value; }
}
