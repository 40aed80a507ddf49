using System.Numerics;
using Platform.Objects;

namespace Platform.UI;

/// <summary>
/// A pointer event as controls receive it, in canvas space (reference pixels, y up, origin at the
/// bottom-left of the reference area). <see cref="Delta"/> is the move since the last event of the
/// gesture (since the press for the first drag event); <see cref="Hit"/> the object under the pointer.
/// </summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta, GameObject? Hit);
