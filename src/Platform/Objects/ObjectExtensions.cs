namespace Platform.Objects;

/// <summary>Presence tests for references that may point at destroyed objects.</summary>
public static class ObjectExtensions
{
    /// <summary>True when the component is set and not destroyed.</summary>
    public static bool Exists(this Component? component) => component is { IsAlive: true } && component.GameObject.IsAlive;

    /// <summary>True when the object is set and not destroyed.</summary>
    public static bool Exists(this GameObject? gameObject) => gameObject is { IsAlive: true };
}
