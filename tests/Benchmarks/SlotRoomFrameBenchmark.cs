using BenchmarkDotNet.Attributes;

namespace Benchmarks;

/// <summary>
/// One headless frame of the "SPACE" slot room at rest, joined through the stand-in in process as a
/// signed-in player: scenes, HUD, reels, layout and the whole draw list. Targets: under 0.2 ms
/// median and under 1 KB allocated per frame.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class SlotRoomFrameBenchmark
{
    private SlotRoomHost _room = null!;

    [GlobalSetup]
    public void Setup() => _room = SlotRoomHost.Start();

    [GlobalCleanup]
    public void Cleanup() => _room.Dispose();

    [Benchmark]
    public void Frame() => _room.Host.Step();
}
