/*
 * Checks how a text widget breaks, places, clips and colours its lines, by reading the text
 * commands the UI host draws. Arrange places one label, applies the test's settings and steps the
 * host; Runs then pulls the text runs out of the draw list in drawing order. Rectangles are given
 * with y going up from the bottom of a 1080-high screen, while run positions have y going down
 * from the top, so expected heights are flipped. Expected widths and heights rest on the fixed
 * character and line sizes of the measurer.
 */
using System.Numerics;
using Platform.Drawing;
using Platform.UI;
using Platform.UI.Widgets;

namespace Platform.Tests.UI.Widgets;

/// <summary>Measured by the approximate measurer: at size 20 a character is 11 pixels wide and a line 24 high.</summary>
public class TextTests
{
    private static (UiHost Ui, Text Text) Arrange(string value, float width = 400, float height = 200, Action<Text>? configure = null)
    {
        var ui = new UiHost();
        var text = UiHost.Place(ui.Root, "Label", 100, 100, width, height).GameObject.AddComponent<Text>();
        (text.Value, text.FontSize) = (value, 20);
        // Runs after the defaults, so a test can override them, and before the step that lays the
        // text out.
        configure?.Invoke(text);
        ui.Host.Step();
        return (ui, text);
    }

    private static TextRun[] Runs(UiHost ui) => ui.Drawn.Commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text!.Value).ToArray();

    [Theory]
    [InlineData("<b>x</b>")]
    [InlineData("<color=red>Rich</color> & <size=40>big</size>")]
    public void Text_is_drawn_exactly_as_written(string value)
    {
        // The longer sample has 45 characters, or 495 pixels, and would wrap at the default width
        // of 400; the wide label keeps it in one run.
        var (ui, _) = Arrange(value, width: 2000);
        using var _ui = ui;

        var run = Assert.Single(Runs(ui));
        Assert.Equal(value, run.Text);
        Assert.Equal("Canvas/Label", ui.CommandOf("Canvas/Label").Source);
    }

    [Fact]
    public void Lines_wrap_at_spaces_by_measured_width_and_each_line_is_one_run()
    {
        // 200 / 11 leaves room for 18 characters. "the quick brown fox" has 19 and breaks before
        // "fox", "fox jumps over the" fits with exactly 18, and the 26-letter word has no space,
        // so it is cut after 18.
        var (ui, text) = Arrange("the quick brown fox jumps over the lazy dog\nabcdefghijklmnopqrstuvwxyz", width: 200, height: 1000);
        using var _ui = ui;

        var expected = new[] { "the quick brown", "fox jumps over the", "lazy dog", "abcdefghijklmnopqr", "stuvwxyz" };
        Assert.Equal(expected, text.Lines);
        var runs = Runs(ui);
        Assert.Equal(expected, runs.Select(r => r.Text));
        // The label's top edge is at 100 + 1000 = 1100, which is 1080 - 1100 = -20 when drawn;
        // each line adds 24.
        Assert.Equal(new[] { -20f, 4f, 28f, 52f, 76f }, runs.Select(r => r.Position.Y));
        Assert.All(runs, r => Assert.Equal(100f, r.Position.X));
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 100f, 780f)]
    [InlineData(TextAnchor.MiddleCenter, 278f, 868f)]
    [InlineData(TextAnchor.LowerRight, 456f, 956f)]
    [InlineData(TextAnchor.UpperRight, 456f, 780f)]
    public void Alignment_places_the_line_in_the_rectangle(TextAnchor alignment, float x, float y)
    {
        var (ui, _) = Arrange("abcd", configure: t => t.Alignment = alignment);
        using var _ui = ui;

        // The label spans x 100 to 500 and drawn y 780 to 980, and "abcd" measures 44 by 24.
        // Centred, that gives x = 100 + (400 - 44) / 2 = 278 and y = 780 + (200 - 24) / 2 = 868.
        Assert.Equal(new Vector2(x, y), Assert.Single(Runs(ui)).Position);
    }

    [Theory]
    [InlineData(VerticalOverflow.Truncate, 1f, 2)]
    [InlineData(VerticalOverflow.Overflow, 1f, 3)]
    [InlineData(VerticalOverflow.Truncate, 1.5f, 1)]
    public void Lines_that_do_not_fit_the_height_are_dropped_unless_text_may_overflow(VerticalOverflow overflow, float spacing, int shown)
    {
        // Two lines take 48 of the 50 pixels and a third would need 72. At spacing 1.5 the second
        // line starts at 36 and ends at 60, so just one fits.
        var (ui, _) = Arrange("one\ntwo\nthree", height: 50, configure: t => (t.VerticalOverflow, t.LineSpacing) = (overflow, spacing));
        using var _ui = ui;

        Assert.Equal(shown, Runs(ui).Length);
    }

    [Fact]
    public void Outline_and_shadow_go_with_each_run_faded_like_the_text()
    {
        var (ui, _) = Arrange("hi", configure: t =>
        {
            t.Outline = new TextOutline(Color.Black, 2);
            t.Shadow = new TextShadow(new Color(0, 0, 1), new Vector2(3, -4));
            // The group's alpha multiplies into the text, outline and shadow colours alike,
            // turning each alpha of 1 into 0.5.
            t.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        });
        using var _ui = ui;

        var run = Assert.Single(Runs(ui));
        Assert.Equal(new Color(1, 1, 1, 0.5f), run.Color);
        Assert.Equal((Color?)new Color(0, 0, 0, 0.5f), run.OutlineColor);
        Assert.Equal(2f, run.OutlineWidth);
        Assert.Equal((Color?)new Color(0, 0, 1, 0.5f), run.ShadowColor);
        // The offset is set with y up and drawn with y down, so -4 becomes 4.
        Assert.Equal(new Vector2(3, 4), run.ShadowOffset);
    }
}
