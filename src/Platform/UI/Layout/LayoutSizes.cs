using Platform.Objects;

namespace Platform.UI.Layout;

internal static class LayoutSizes
{
    /// <summary>The largest of the sizes that the enabled layout elements on the object tell; zero when there are none.</summary>
    public static LayoutSize Of(GameObject go, int axis)
    {
        var (min, preferred, flexible) = (0f, 0f, 0f);
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element || components[i] is Behaviour { IsActiveAndEnabled: false }) continue;
            var s = element.GetLayoutSize(axis);
            (min, preferred, flexible) = (MathF.Max(min, s.Min), MathF.Max(preferred, s.Preferred), MathF.Max(flexible, s.Flexible));
        }
        return new LayoutSize(min, MathF.Max(min, preferred), flexible);
    }
}
