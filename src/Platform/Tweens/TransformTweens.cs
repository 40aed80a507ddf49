using System.Numerics;
using Platform.Objects;

namespace Platform.Tweens;

/// <summary>
/// Tweens of a transform's local position, scale and rotation (degrees about z). The transform's
/// object owns them: they pause while it is inactive and end with it.
/// </summary>
public static class TransformTweens
{
    public static PropertyTween<Vector3> TweenLocalPosition(this Transform transform, Vector3 to, float seconds) =>
        Position(transform, seconds, _ => to);

    public static PropertyTween<float> TweenLocalPositionX(this Transform transform, float to, float seconds) =>
        Make(transform, "LocalPosition.X", () => transform.LocalPosition.X,
            x => transform.LocalPosition = transform.LocalPosition with { X = x }, ValueTweens.Lerp, _ => to, seconds);

    public static PropertyTween<float> TweenLocalPositionY(this Transform transform, float to, float seconds) =>
        Make(transform, "LocalPosition.Y", () => transform.LocalPosition.Y,
            y => transform.LocalPosition = transform.LocalPosition with { Y = y }, ValueTweens.Lerp, _ => to, seconds);

    public static PropertyTween<float> TweenLocalPositionZ(this Transform transform, float to, float seconds) =>
        Make(transform, "LocalPosition.Z", () => transform.LocalPosition.Z,
            z => transform.LocalPosition = transform.LocalPosition with { Z = z }, ValueTweens.Lerp, _ => to, seconds);

    public static PropertyTween<Vector3> TweenScale(this Transform transform, Vector3 to, float seconds) =>
        Scale(transform, seconds, _ => to);

    /// <summary>Tweens the local rotation to <paramref name="to"/> degrees, the plain way (no wrapping to the shorter turn).</summary>
    public static PropertyTween<float> TweenRotation(this Transform transform, float to, float seconds) =>
        Rotation(transform, seconds, _ => to);

    /// <summary>
    /// Knocks the local position by <paramref name="punch"/> and lets it swing back: <paramref name="vibrato"/>
    /// swings out, each swing back past the start scaled by <paramref name="elasticity"/> (0..1), fading
    /// to rest. It ends exactly where it started. Punches follow their own curve, not an ease.
    /// </summary>
    public static PropertyTween<Vector3> PunchLocalPosition(this Transform transform, Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1f) =>
        Punched(Position(transform, seconds, start => start + punch), vibrato, elasticity);

    /// <summary>Knocks the local scale by <paramref name="punch"/> (added to it) and lets it swing back; see <see cref="PunchLocalPosition"/>.</summary>
    public static PropertyTween<Vector3> PunchScale(this Transform transform, Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1f) =>
        Punched(Scale(transform, seconds, start => start + punch), vibrato, elasticity);

    /// <summary>Knocks the rotation by <paramref name="degrees"/> and lets it swing back; see <see cref="PunchLocalPosition"/>.</summary>
    public static PropertyTween<float> PunchRotation(this Transform transform, float degrees, float seconds, int vibrato = 10, float elasticity = 1f) =>
        Punched(Rotation(transform, seconds, start => start + degrees), vibrato, elasticity);

    private static PropertyTween<Vector3> Position(Transform transform, float seconds, Func<Vector3, Vector3> end) =>
        Make(transform, nameof(Transform.LocalPosition), () => transform.LocalPosition, v => transform.LocalPosition = v, Vector3.Lerp, end, seconds);

    private static PropertyTween<Vector3> Scale(Transform transform, float seconds, Func<Vector3, Vector3> end) =>
        Make(transform, nameof(Transform.LocalScale), () => transform.LocalScale, v => transform.LocalScale = v, Vector3.Lerp, end, seconds);

    private static PropertyTween<float> Rotation(Transform transform, float seconds, Func<float, float> end) =>
        Make(transform, nameof(Transform.LocalRotation), () => transform.LocalRotation, r => transform.LocalRotation = r, ValueTweens.Lerp, end, seconds);

    private static PropertyTween<T> Punched<T>(PropertyTween<T> tween, int vibrato, float elasticity)
    {
        tween.SetPunch(vibrato, elasticity);
        return tween;
    }

    private static PropertyTween<T> Make<T>(Transform transform, string property, Func<T> get, Action<T> set,
        Func<T, T, float, T> lerp, Func<T, T> end, float seconds)
    {
        var tween = new PropertyTween<T>(TweenSystem.Of(transform.Engine), transform.GameObject, transform, property, seconds, get, set, lerp, end);
        tween.SetTargetCore(transform);
        return tween;
    }
}
