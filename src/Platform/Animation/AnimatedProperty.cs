namespace Platform.Animation;

/// <summary>The float properties of an object that a clip track can drive.</summary>
public enum AnimatedProperty
{
    PositionX,
    PositionY,
    ScaleX,
    ScaleY,
    /// <summary>Local rotation about z, in degrees.</summary>
    Rotation,
    /// <summary>The alpha of the object's first <see cref="Drawing.IFadeable"/> component.</summary>
    Alpha,
}
