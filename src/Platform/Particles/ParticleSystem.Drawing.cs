using System.Drawing;
using System.Numerics;
using Platform.Drawing;
using Color = Platform.Drawing.Color;

namespace Platform.Particles;

public sealed partial class ParticleSystem
{
    private static readonly RectangleF WholeTexture = new(0, 0, 1, 1);

    /// <summary>
    /// Appends a quad per live particle, oldest first. <paramref name="worldToReference"/> maps the
    /// world (the space of the root objects) to reference pixels: a camera passes its view, a screen
    /// canvas in reference pixels passes identity. Sprites stay upright on screen whichever way the
    /// world's y axis points. Draws nothing while disabled or inactive.
    /// </summary>
    public void Draw(DrawList list, Matrix3x2 worldToReference)
    {
        if (!IsActiveAndEnabled || _state.Particles.Count == 0) return;
        var now = Time.TimeAsDouble;
        var toReference = Transform.LocalToWorld * worldToReference;
        var screenDown = toReference.GetDeterminant() < 0 ? -1f : 1f; // a y-up space is flipped on its way to the screen
        foreach (var particle in _state.Particles)
        {
            var age = (float)(now - particle.Born);
            var life = Math.Clamp(age / particle.Lifetime, 0f, 1f);
            var sprite = SpriteAt(life);
            var color = Color.Lerp(StartColor, EndColor, life);
            color = color.WithAlpha(color.A * (AlphaOverLifetime?.Evaluate(life) ?? 1f));
            var width = particle.Size * (SizeOverLifetime?.Evaluate(life) ?? 1f);
            var height = sprite is { Rect.Width: > 0 } s ? width * s.Rect.Height / s.Rect.Width : width;
            var centre = particle.Origin + particle.Velocity * age + Gravity * (0.5f * age * age);
            var turn = Matrix3x2.CreateRotation(particle.Rotation * MathF.PI / 180f);
            Vector2 Corner(float x, float y) =>
                Vector2.Transform(centre + Vector2.TransformNormal(new Vector2(x * width / 2, y * screenDown * height / 2), turn), toReference);
            list.AddQuad(sprite?.Texture, Corner(-1, -1), Corner(1, -1), Corner(1, 1), Corner(-1, 1),
                sprite?.UvRect ?? WholeTexture, color, Path);
        }
    }

    private Sprite? SpriteAt(float life) =>
        Frames.Count == 0 ? Sprite : Frames[Math.Min((int)(life * Frames.Count), Frames.Count - 1)];
}
