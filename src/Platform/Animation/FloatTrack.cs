/*
 * Writes a curve's value at a given clip time straight over one property of the target, keeping
 * nothing between samples, so the last track to write a property wins.
 */
using Platform.Drawing;
using Platform.Objects;

namespace Platform.Animation;

/// <summary>A float property following a curve over the clip's time.</summary>
public sealed class FloatTrack : AnimationTrack
{
    public FloatTrack(string path, AnimatedProperty property, AnimationCurve curve) : base(path)
    {
        Property = property;
        Curve = curve;
    }

    public AnimatedProperty Property { get; }

    public AnimationCurve Curve { get; }

    internal override void Sample(GameObject target, float time)
    {
        var value = Curve.Evaluate(time);
        var t = target.Transform;
        switch (Property)
        {
            // Replacing one axis and keeping the other lets separate X and Y tracks drive the same
            // object.
            case AnimatedProperty.PositionX: t.LocalPosition = t.LocalPosition with { X = value }; break;
            case AnimatedProperty.PositionY: t.LocalPosition = t.LocalPosition with { Y = value }; break;
            case AnimatedProperty.ScaleX: t.LocalScale = t.LocalScale with { X = value }; break;
            case AnimatedProperty.ScaleY: t.LocalScale = t.LocalScale with { Y = value }; break;
            case AnimatedProperty.Rotation: t.LocalRotation = value; break;
            // Alpha belongs to a component, not the transform; an object without an IFadeable is
            // left as it is.
            case AnimatedProperty.Alpha:
                if (target.GetComponent<IFadeable>() is { } fadeable) fadeable.Alpha = value;
                break;
        }
    }
}
