using System.Drawing;
using System.Numerics;
using Platform.Drawing;
using Platform.Objects;
using Color = Platform.Drawing.Color;

namespace App.Demo;

/// <summary>
/// The first scene's screen until the UI toolkit draws real ones: a backdrop, a panel, a
/// button-like quad with a centred label, a bar whose textured fill is clipped to a share that
/// grows with frame time, and a frame counter. It draws straight into the draw list.
/// </summary>
internal sealed class DemoScreen : Behaviour, IDrawLayer
{
    private static readonly RectangleF FullUv = new(0, 0, 1, 1);
    private static readonly Color Backdrop = Color.FromHex("#173F4A");
    private static readonly Color PanelColor = Color.FromHex("#24313DE6");
    private static readonly Color HeaderColor = Color.FromHex("#3C5A73");
    private static readonly Color ButtonColor = Color.FromHex("#E8A317");
    private static readonly Color BarBack = Color.FromHex("#0D1318");

    private readonly Font _font;
    private Texture? _fill;

    public DemoScreen(Font font) => _font = font;

    public int SortOrder => 0;

    public bool IsVisible => IsActiveAndEnabled;

    /// <summary>The filled share of the bar: from 0.2, a full sweep every three seconds of frame time.</summary>
    public float Fill => 0.2f + 0.8f * (float)(Time.TimeAsDouble / 3.0 % 1.0);

    protected override void OnEnable() => Engine.GetService<DrawSystem>().Add(this);

    protected override void OnDisable() => Engine.GetService<DrawSystem>().Remove(this);

    public void Draw(DrawList list)
    {
        var source = Path;
        Quad(list, null, new RectangleF(0, 0, Viewport.ReferenceWidth, Viewport.ReferenceHeight), Backdrop, source);
        Quad(list, null, new RectangleF(560, 200, 800, 680), PanelColor, source);
        Quad(list, null, new RectangleF(560, 200, 800, 120), HeaderColor, source);
        list.AddText(new TextRun("Engine check", _font, 64, new Vector2(600, 226), Color.White,
            OutlineColor: Color.Black, OutlineWidth: 3, ShadowColor: Color.Black.WithAlpha(0.6f), ShadowOffset: new Vector2(4, 4)), source);

        var bar = new RectangleF(660, 420, 600, 48);
        Quad(list, null, bar, BarBack, source);
        list.PushClip(bar with { Width = bar.Width * Fill });
        Quad(list, FillTexture(), bar, Color.White, source);
        list.PopClip();
        list.AddText(new TextRun($"{Fill:P0}", _font, 32, new Vector2(bar.Right + 20, bar.Top + 4), Color.White), source);

        var button = new RectangleF(760, 560, 400, 120);
        Quad(list, null, button, ButtonColor, source);
        Centred(list, "PLAY", 56, button, Color.FromHex("#3A2200"), source);

        list.AddText(new TextRun($"Frame {Time.FrameCount}", _font, 28, new Vector2(590, 820), Color.FromHex("#B8C7D1")), source);
    }

    private static void Quad(DrawList list, Texture? texture, RectangleF r, Color color, string source) =>
        list.AddQuad(texture, new Vector2(r.Left, r.Top), new Vector2(r.Right, r.Top), new Vector2(r.Right, r.Bottom),
            new Vector2(r.Left, r.Bottom), FullUv, color, source);

    private void Centred(DrawList list, string text, float size, RectangleF box, Color color, string source)
    {
        var measured = Engine.GetService<DrawSystem>().TextMeasurer.Measure(_font, size, text);
        var at = new Vector2(box.Left + (box.Width - measured.X) / 2, box.Top + (box.Height - measured.Y) / 2);
        list.AddText(new TextRun(text, _font, size, at, color), source);
    }

    /// <summary>A green-to-yellow gradient, made once; drawing it exercises texture upload.</summary>
    private Texture FillTexture()
    {
        if (_fill != null) return _fill;
        const int width = 64;
        var rgba = new byte[width * 4];
        for (var x = 0; x < width; x++)
        {
            var t = x / (width - 1f);
            rgba[x * 4] = (byte)(40 + 200 * t);
            rgba[x * 4 + 1] = 200;
            rgba[x * 4 + 2] = 60;
            rgba[x * 4 + 3] = 255;
        }
        return _fill = new Texture("bar-fill", new ImageData(width, 1, rgba));
    }
}
