using Platform.Objects;

namespace Platform.UI;

/// <summary>Helpers for objects that take part in the UI.</summary>
public static class UiObjects
{
    /// <summary>The object's rectangle transform, replacing a plain transform on first use.</summary>
    public static RectTransform EnsureRect(this Component component) =>
        component.Transform as RectTransform ?? component.GameObject.AddComponent<RectTransform>();

    /// <summary>Creates a child object with a rectangle transform.</summary>
    public static RectTransform AddUiChild(this GameObject parent, string name) =>
        parent.AddChild(name).AddComponent<RectTransform>();

    /// <summary>The nearest enabled behaviour on <paramref name="start"/> or above implementing <typeparamref name="T"/>.</summary>
    internal static T? FindHandler<T>(GameObject? start) where T : class
    {
        for (var o = start; o != null; o = o.Parent)
            foreach (var c in o.Components)
                if (c is T handler && c is Behaviour { IsActiveAndEnabled: true }) return handler;
        return null;
    }
}
