/*
 * Checks particle emission, lifetime, motion and drawing against hand-computed values. Start
 * prepares a host with the simulator installed and one frame already run; each test then adds a
 * system to the emitter, steps a number of frames and reads counts or the vertices that Draw
 * produces. Sixty frames make one second, which all the expected numbers rest on. Random draws are
 * tested only by comparing systems with equal and different seeds.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Drawing;
using Platform.Headless;
using Platform.Objects;
using Platform.Particles;
using Color = Platform.Drawing.Color;

namespace Platform.Tests.Particles;

public class ParticleSystemTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it.
    /// </summary>
    private static (HeadlessHost Host, GameObject Emitter) Start()
    {
        var host = new HeadlessHost();
        ParticleSimulator.Install(host.Engine);
        var emitter = host.Engine.CreateObject("Emitter");
        host.Step(); // frame 0 has run: a system added now plays from time 0
        return (host, emitter);
    }

    [Fact]
    public void A_rate_emits_a_steady_count_and_each_particle_dies_at_its_lifetime()
    {
        var (host, emitter) = Start();
        using var _ = host;
        var system = emitter.AddComponent(new ParticleSystem
        {
            Loop = false, Duration = 2f, RateOverTime = 10f, StartLifetime = new(1f), Seed = 3,
        });
        var counts = new List<(long Frame, int Count, bool Playing)>();
        foreach (var frame in new long[] { 30, 60, 66, 120, 179, 180 })
        {
            // Step takes a number of frames to run, so the target frame is turned into the
            // distance still to go.
            host.Step((int)(frame - host.Frame));
            counts.Add((frame, system.ParticleCount, system.IsPlaying));
        }
        // Births every 0.1 s from 0.1 s to 2 s; each lives exactly 1 s.
        Assert.Equal(new[] { (30L, 5, true), (60L, 10, true), (66L, 10, true), (120L, 10, true), (179L, 1, true), (180L, 0, false) }, counts);
    }

    [Fact]
    public void Bursts_come_every_cycle_until_stopped()
    {
        var (host, emitter) = Start();
        using var _ = host;
        // The short lifetime keeps the bursts apart: particles of one are dead before the next is
        // due half a second later.
        var system = emitter.AddComponent(new ParticleSystem { Duration = 1f, RateOverTime = 0f, StartLifetime = new(0.25f), MaxParticles = 4 });
        system.Bursts.Add(new ParticleBurst(0f, 5));
        system.Bursts.Add(new ParticleBurst(0.5f, 3));
        var counts = new List<int>();
        foreach (var frames in new[] { 1, 13, 1, 16, 30 }) // frames 1, 14, 15, 31, 61
        {
            host.Step(frames);
            counts.Add(system.ParticleCount);
        }
        // Frame 14 is 0.233 s, just inside the 0.25 s lifetime; frame 15 reaches it and the count
        // drops to 0. Frame 31 follows the burst at 0.5 s, and frame 61 shows the first burst
        // again in the second cycle.
        Assert.Equal(new[] { 4, 4, 0, 3, 4 }, counts); // the 5-burst is capped at 4
        system.Stop();
        Assert.False(system.IsPlaying);
        // One second outlasts both the lifetime and a full cycle, so 0 means that old particles
        // died and no burst came again.
        host.Step(60);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void The_same_seed_draws_the_same_particles()
    {
        var (host, emitter) = Start();
        using var _ = host;
        // Nearly every start value is given a range, so a different seed has many chances to show
        // in the vertex positions.
        ParticleSystem Make(string name, int seed)
        {
            var system = emitter.AddChild(name).AddComponent(new ParticleSystem
            {
                Seed = seed, RateOverTime = 30f, StartSpeed = new(1f, 4f), Direction = new(0f, 180f),
                StartSize = new(0.5f, 2f), StartRotation = new(0f, 90f), EmitterSize = new Vector2(3f, 1f),
            });
            return system;
        }
        var systems = new[] { Make("A", 7), Make("B", 7), Make("C", 8) };
        host.Step(40);
        var drawn = systems.Select(s =>
        {
            var list = new DrawList();
            s.Draw(list, Matrix3x2.Identity);
            return list.Vertices.Select(v => v.Position).ToArray();
        }).ToArray();
        // Forty frames are two thirds of a second; at 30 per second that makes 20 particles, drawn
        // with four vertices each.
        Assert.Equal(4 * 20, drawn[0].Length);
        Assert.Equal(drawn[0], drawn[1]);
        Assert.NotEqual(drawn[0], drawn[2]);
    }

    [Fact]
    public void A_particle_falls_with_gravity_and_fades_over_its_life()
    {
        var (host, emitter) = Start();
        using var _ = host;
        // Away from the origin, so a draw that ignored the emitter's position would fail.
        emitter.Transform.LocalPosition = new Vector3(100f, 50f, 0f);
        var system = emitter.AddComponent(new ParticleSystem
        {
            RateOverTime = 0f, StartLifetime = new(1f), StartSpeed = new(2f), Direction = new(0f), StartSize = new(2f),
            Gravity = new Vector2(0f, 10f), StartColor = Color.White, EndColor = Color.Black,
            AlphaOverLifetime = AnimationCurve.Linear((0, 1), (1, 0)),
        });
        system.Bursts.Add(new ParticleBurst(0f, 1));
        host.Step(30);
        var list = new DrawList();
        system.Draw(list, Matrix3x2.Identity);
        var corners = list.Vertices.Select(v => v.Position).ToArray();
        // Half a second: 2 × 0.5 along x, 0.5 × 10 × 0.25 along y, from the emitter's position; 2 units wide.
        Assert.Equal(new Vector2(101f, 51.25f), (corners[0] + corners[2]) / 2, new VectorComparer());
        // Half the size of 2 is taken off the centre on both axes: 101 - 1 and 51.25 - 1.
        Assert.Equal(new Vector2(100f, 50.25f), corners[0], new VectorComparer());
        // At half its life the colour is midway from white to black, and alpha is midway down its
        // curve.
        Assert.Equal(0.5f, list.Vertices[0].Color.R, 4);
        Assert.Equal(0.5f, list.Vertices[0].Color.A, 4);
        Assert.Equal("Emitter", Assert.Single(list.Commands).Source);
    }

    [Fact]
    public void Deactivation_clears_it_and_activation_plays_it_again()
    {
        var (host, emitter) = Start();
        using var _ = host;
        var system = emitter.AddComponent(new ParticleSystem { RateOverTime = 60f });
        host.Step(30);
        // A rate of 60 gives one particle per frame.
        Assert.Equal(30, system.ParticleCount);
        emitter.SetActive(false);
        Assert.Equal((0, false), (system.ParticleCount, system.IsPlaying));
        // Play on an inactive object has no effect; the activation below is what starts the
        // system.
        system.Play();
        Assert.False(system.IsPlaying);
        emitter.SetActive(true);
        host.Step(10);
        // Ten, not forty: the system starts again from empty after being cleared.
        Assert.Equal((10, true), (system.ParticleCount, system.IsPlaying));
    }

    /// <summary>
    /// Compares positions with a small tolerance, because simulated floats rarely match the
    /// computed values exactly.
    /// </summary>
    private sealed class VectorComparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-4f;

        /// <summary>
        /// Vectors that count as equal may differ in their bits, so a constant is the simple way to
        /// give equal values equal hashes.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
