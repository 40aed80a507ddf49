namespace Platform.Animation;

/// <summary>A point of an <see cref="AnimationCurve"/>: a value at a time, with the slopes (value per second) arriving and leaving.</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent, float OutTangent);
