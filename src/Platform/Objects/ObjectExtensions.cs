namespace Platform.Objects;

/// <summary>Presence tests for references that may point at destroyed objects.</summary>
public static class ObjectExtensions
{
    /// <summary>True when the component is set and not destroyed.</summary>
    public static bool Exists(this Component? component) => component is { IsAlive: true } && component.GameObject.IsAlive;

    /// <summary>The component when it exists, else null: for a reference that may point at a destroyed object.</summary>
    public static T? Alive<T>(this T? component) where T : Component => component.Exists() ? component : null;

    /// <summary>True when the object is set and not destroyed.</summary>
    public static bool Exists(this GameObject? gameObject) => gameObject is { IsAlive: true };
}
