using Platform.Drawing;

namespace Platform.UI;

/// <summary>The colours a control multiplies its target graphic by, per state.</summary>
public readonly record struct ColorTint(Color Normal, Color Pressed, Color Disabled)
{
    public static readonly ColorTint Default = new(Color.White, new Color(0.78f, 0.78f, 0.78f), new Color(0.78f, 0.78f, 0.78f, 0.5f));
}
