/*
 * Checks that particles share the camera's sorted pass with sprites and appear at their world
 * position. A single still particle is emitted from a moved object between two sprites, the host
 * is stepped so that the burst happens, and the draw list is read back.
 */
using System.Numerics;
using Platform.Drawing;
using Platform.Particles;
using Platform.World;

namespace Platform.Tests.World;

public class ParticleRendererTests
{
    [Fact]
    public void Particles_draw_in_the_cameras_sorted_pass_at_their_world_place()
    {
        using var world = new WorldScene();
        world.Camera(size: 5f, x: 1f, y: 2f);
        world.Sprite("Back", sortingOrder: 0);
        world.Sprite("Front", sortingOrder: 10);
        var go = world.Host.Engine.CreateObject("Coins");
        go.Transform.LocalPosition = new Vector3(3f, 4f, 0f);
        var particles = go.AddComponent<ParticleSystem>();
        particles.StartSpeed = new FloatRange(0f);
        particles.StartSize = new FloatRange(0.5f);
        // With no steady emission, the burst of one at time 0 leaves exactly one particle, and
        // zero speed keeps it at the emitter.
        particles.RateOverTime = 0f;
        particles.Bursts.Add(new ParticleBurst(0f, 1));
        go.AddComponent<ParticleRenderer>().SortingOrder = 5;
        world.Host.Step();

        Assert.Equal(new[] { "Back", "Coins", "Front" }, world.DrawnSources().Distinct());

        // 108 pixels per unit; the particle sits at (3, 4), the camera looks at (1, 2).
        var quad = world.Draw.List.Commands.Single(c => c.Source == "Coins");
        var corners = Enumerable.Range(quad.IndexStart, quad.IndexCount).Select(i => world.Draw.List.Vertices[world.Draw.List.Indices[i]].Position).ToArray();
        // Two triangles of a quad share the corners on one diagonal; counting those twice still
        // averages to the centre.
        var centre = new Vector2(corners.Average(c => c.X), corners.Average(c => c.Y));
        Assert.Equal(960f + 2f * 108f, centre.X, 2);
        Assert.Equal(540f - 2f * 108f, centre.Y, 2);
    }
}
