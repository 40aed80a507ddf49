using Platform.Drawing;
using Platform.Objects;

namespace Platform.World;

/// <summary>
/// The surface settings of a renderer: a main texture and named colour properties. Drawing
/// multiplies <see cref="ColorProperty"/> and <see cref="TintColorProperty"/> into the renderer's
/// tint; other named colours are kept for the game to read back. A colour never set reads as white.
/// </summary>
public sealed class Material : ICopiedOnInstantiate
{
    /// <summary>The property behind <see cref="Color"/>.</summary>
    public const string ColorProperty = "_Color";

    /// <summary>A second tint multiplied in when set (effect shaders use it).</summary>
    public const string TintColorProperty = "_TintColor";

    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);

    public Material() { }

    /// <summary>A copy of <paramref name="source"/>: same texture and colours, changed independently afterwards.</summary>
    public Material(Material source)
    {
        MainTexture = source.MainTexture;
        foreach (var (name, color) in source._colors) _colors[name] = color;
    }

    /// <summary>When set, drawn in place of the renderer's sprite or line texture.</summary>
    public Texture? MainTexture { get; set; }

    public Color Color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    public void SetColor(string name, Color color) => _colors[name] = color;

    /// <summary>The colour set under <paramref name="name"/>, or white when none was set.</summary>
    public Color GetColor(string name) => _colors.TryGetValue(name, out var color) ? color : Color.White;

    /// <summary>What drawing multiplies into the vertex colours.</summary>
    internal Color Tint => GetColor(ColorProperty) * GetColor(TintColorProperty);

    object ICopiedOnInstantiate.CopyForInstance() => new Material(this);
}
