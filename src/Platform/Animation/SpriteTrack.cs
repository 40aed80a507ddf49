using System.Collections.Concurrent;
using System.Reflection;
using Platform.Drawing;
using Platform.Objects;

namespace Platform.Animation;

/// <summary>
/// A frame animation: shows each key's sprite from its time on, through the first component of the
/// object that has a settable <c>Sprite</c> property (sprite renderers, images).
/// </summary>
public sealed class SpriteTrack : StepTrack<Sprite>
{
    // Properties of a type never change, so one cache serves every host.
    private static readonly ConcurrentDictionary<Type, PropertyInfo?> Slots = new();

    public SpriteTrack(string path, IEnumerable<(float Time, Sprite Value)> keys) : base(path, keys) { }

    private protected override void Apply(GameObject target, Sprite value)
    {
        foreach (var component in target.Components)
        {
            if (!component.IsAlive || SlotOf(component.GetType()) is not { } slot) continue;
            if (slot.GetValue(component) != value) slot.SetValue(component, value);
            return;
        }
    }

    private static PropertyInfo? SlotOf(Type type) => Slots.GetOrAdd(type, t =>
        t.GetProperty("Sprite", BindingFlags.Instance | BindingFlags.Public) is { CanWrite: true } p
        && p.PropertyType.IsAssignableFrom(typeof(Sprite)) ? p : null);
}
