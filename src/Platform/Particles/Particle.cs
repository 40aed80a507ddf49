using System.Numerics;

namespace Platform.Particles;

/// <summary>One live particle, as drawn from its start values; where it is follows from its age.</summary>
internal readonly record struct Particle(Vector2 Origin, Vector2 Velocity, double Born, float Lifetime, float Size, float Rotation);
