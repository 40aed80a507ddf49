/*
 * Setup fills one headless host with workers, and Frame then times single steps of that same host,
 * so the workers' coroutines and repeating calls carry on from one measured frame into the next.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Platform.Headless;
using Platform.Objects;
using Platform.Timing;

namespace Benchmarks;

/// <summary>One frame of 2,000 objects that each run a routine and a repeating delayed call. Target: under 0.3 ms.</summary>
[MemoryDiagnoser]
public class FrameStepBenchmark
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        for (var i = 0; i < 2000; i++)
            _host.Engine.CreateObject($"Worker{i}").AddComponent<Worker>();
        // Steps ahead of the measurement, so the workers' start-up work does not count towards
        // Frame.
        _host.Step(2);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step();

    public sealed class Worker : Behaviour
    {
        private int _ticks;

        protected override void Start()
        {
            StartCoroutine(Loop());
            InvokeRepeating(nameof(Tick), 0.25f, 0.25f);
        }

        private void Tick() => _ticks++;

        private IEnumerator Loop()
        {
            // One wait object serves every round, so the loop creates no new one per pass to show
            // in the memory figures.
            var wait = new WaitForSeconds(0.5f);
            while (true)
            {
                _ticks++;
                yield return null;
                yield return wait;
            }
        }
    }
}
