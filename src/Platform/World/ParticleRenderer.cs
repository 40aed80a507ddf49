using Platform.Drawing;
using Platform.Particles;

namespace Platform.World;

/// <summary>
/// Draws the <see cref="ParticleSystem"/> on its object in the world, in the cameras' sorted pass
/// like any other renderer, so coin showers sit between the sprites by their sorting order.
/// </summary>
public sealed class ParticleRenderer : Renderer
{
    internal override void Draw(DrawList list, Camera camera) =>
        GetComponent<ParticleSystem>()?.Draw(list, camera.WorldToReferenceMatrix);
}
