/*
 * Works out emission from play time rather than frame count: each frame covers the stretch from
 * EmittedUntil to now, and every particle gets its exact birth time within it. Advance emits
 * first, then drops expired particles, then decides whether a non-looping play is over.
 * ParticleState carries the progress between frames.
 */
using System.Numerics;
using Platform.Timing;

namespace Platform.Particles;

public sealed partial class ParticleSystem
{
    /// <summary>Emits what is due by frame time <paramref name="now"/> and drops the particles whose lifetime has ended.</summary>
    internal void Advance(double now)
    {
        var state = _state;
        if (state.Playing) Emit(now);
        state.Particles.RemoveAll(p => now - p.Born + FrameClock.Tolerance >= p.Lifetime);
        if (state.Playing && !Loop && now - state.Started + FrameClock.Tolerance >= Duration && state.Particles.Count == 0)
            state.Playing = false;
    }

    private void Emit(double now)
    {
        var state = _state;
        var playTime = now - state.Started;
        // Without looping, time stops at Duration: with 5 s, frames at 4.9 and 5.1 emit up to 5,
        // and later frames return below.
        var until = Loop ? playTime : Math.Min(playTime, Duration);
        var from = state.EmittedUntil;
        if (until <= from) return;
        EmitRate(now, Math.Max(from, 0), until);
        EmitBursts(now, from, until);
        state.EmittedUntil = until;
    }

    private void EmitRate(double now, double from, double until)
    {
        var state = _state;
        if (RateOverTime <= 0) return;
        var owed = state.RateCarry + RateOverTime * (until - from);
        // At rate 10 with 0.5 carried over 0.17 s, 2.2 are owed: two are born 0.05 and 0.15 s in,
        // and 0.2 carries on. The tolerance can round up past owed, hence the floor of 0 on the
        // carry.
        var whole = (int)Math.Floor(owed + FrameClock.Tolerance);
        for (var i = 1; i <= whole; i++)
            Spawn(now, state.Started + from + (i - state.RateCarry) / RateOverTime);
        state.RateCarry = Math.Max(0, owed - whole);
    }

    private void EmitBursts(double now, double from, double until)
    {
        if (Bursts.Count == 0) return;
        var firstCycle = from < 0 ? 0 : (long)Math.Floor(from / Duration);
        // Staying at cycle 0 without looping keeps a burst at time 0 from firing again when play
        // time reaches Duration.
        var lastCycle = Loop ? (long)Math.Floor(until / Duration) : 0;
        for (var cycle = firstCycle; cycle <= lastCycle; cycle++)
        {
            foreach (var burst in Bursts)
            {
                var at = cycle * (double)Duration + burst.Time;
                // The first emission has from at -1 and so includes a burst at 0. Later the start
                // is exclusive and the end inclusive, so a burst on a frame boundary fires once.
                var due = (from < 0 ? at >= 0 : at > from + FrameClock.Tolerance) && at <= until + FrameClock.Tolerance;
                if (!due) continue;
                for (var i = 0; i < burst.Count; i++) Spawn(now, _state.Started + at);
            }
        }
    }

    private void Spawn(double now, double born)
    {
        var state = _state;
        var random = state.Random;
        var lifetime = StartLifetime.Draw(random);
        var speed = StartSpeed.Draw(random);
        var size = StartSize.Draw(random);
        var rotation = StartRotation.Draw(random);
        var angle = Direction.Draw(random) * MathF.PI / 180f;
        var origin = new Vector2(random.Range(-EmitterSize.X / 2, EmitterSize.X / 2), random.Range(-EmitterSize.Y / 2, EmitterSize.Y / 2));
        // Tested after the draws, so a rejected particle uses up the same random values as a kept
        // one. After a long frame, a particle whose whole life fell inside the gap is skipped.
        if (state.Particles.Count >= MaxParticles || now - born + FrameClock.Tolerance >= lifetime) return;
        var velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
        state.Particles.Add(new Particle(origin, velocity, born, lifetime, size, rotation));
    }
}
