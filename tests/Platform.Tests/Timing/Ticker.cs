/*
 * Records a name and frame number in Ran whenever one of its methods runs, and FramesOf filters
 * that list for the tests. Ping, Pong and Again are found by name through Invoke.
 */
using System.Collections;
using Platform.Objects;
using Platform.Timing;

namespace Platform.Tests.Timing;

/// <summary>A behaviour whose delayed calls and routines note the frame they ran on.</summary>
public sealed class Ticker : Behaviour
{
    public List<(string What, long Frame)> Ran { get; } = new();

    private void Ping() => Ran.Add((nameof(Ping), Time.FrameCount));

    private void Pong() => Ran.Add((nameof(Pong), Time.FrameCount));

    private void Again()
    {
        Ran.Add((nameof(Again), Time.FrameCount));
        Invoke(nameof(Again), 0);
    }

    /// <summary>
    /// The body starts with the first MoveNext, so "begin" marks when the routine started, not when
    /// Steps was called.
    /// </summary>
    public IEnumerator Steps(params object?[] yields)
    {
        Ran.Add(("begin", Time.FrameCount));
        foreach (var y in yields)
        {
            yield return y;
            Ran.Add(("resumed", Time.FrameCount));
        }
    }

    public IEnumerator Outer(IEnumerator inner)
    {
        Ran.Add(("outer", Time.FrameCount));
        yield return inner;
        Ran.Add(("outer done", Time.FrameCount));
    }

    public long[] FramesOf(string what) => Ran.Where(r => r.What == what).Select(r => r.Frame).ToArray();
}
