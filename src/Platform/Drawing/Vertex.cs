using System.Numerics;

namespace Platform.Drawing;

/// <summary>A corner of a drawn triangle: position in reference pixels (y down), texture coordinate and tint.</summary>
public readonly record struct Vertex(Vector2 Position, Vector2 Uv, Color Color);
