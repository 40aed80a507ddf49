using System.Numerics;

namespace Platform.UI;

/// <summary>Vector components by axis index (0 x, 1 y), for code that lays out both axes alike.</summary>
internal static class Axis
{
    public static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    public static Vector2 With(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };
}
