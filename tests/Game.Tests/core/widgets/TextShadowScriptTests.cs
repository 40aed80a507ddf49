/*
 * Checks the shadow that TextShadowScript makes by placing a second text under the first as its
 * child. NewShadowedText builds the source text and attaches a script whose fields are already
 * set; the first frame then creates the copy. The tests compare the copy's place, size and look
 * with the source, and count the frames until a changed text reaches it. Without a shift only the
 * front colour is applied.
 */
using System.Numerics;
using Casino.Core.Widgets;
using Platform.Drawing;
using Platform.Headless;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Tests.Core.Widgets;

public class TextShadowScriptTests
{
    private static readonly Vector3 Shift = new(3f, -3f, 0f);

    /// <summary>A 200x50 text in a canvas, pivot at its top-left, scaled by 2, with a shadow script.</summary>
    private static (Text Text, TextShadowScript Shadow) NewShadowedText(HeadlessHost host, TextShadowScript shadow)
    {
        host.Step();
        var canvas = host.Engine.CreateObject("Canvas").AddComponent<Canvas>();
        var rect = canvas.GameObject.AddUiChild("Title");
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        // With anchors stretched over the parent, the size delta is relative to the parent's size,
        // so 200 - 1920 on a 1920 wide canvas gives a width of 200.
        rect.SizeDelta = new Vector2(200f - 1920f, 50f - 1080f);
        rect.Pivot = new Vector2(0f, 1f);
        rect.LocalScale = new Vector3(2f, 2f, 1f);
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = "Hi";
        text.Alignment = TextAnchor.MiddleCenter;
        // The script goes on last, when the text has its value and alignment, and its front colour
        // is on the text before any frame is stepped.
        return (text, rect.GameObject.AddComponent(shadow));
    }

    [Theory]
    [InlineData(false, 1f, -0.01f)]
    [InlineData(true, -1f, 0.01f)]
    public void Before_the_first_frame_a_shadow_copy_is_placed_on_the_text_moved_by_the_shift(bool backToFornt, float sign, float depth)
    {
        using var host = new HeadlessHost();
        var (text, shadow) = NewShadowedText(host, new TextShadowScript { shadowShift = Shift, backToFornt = backToFornt });
        Assert.Equal(shadow.frontColor, text.Color);
        host.Step();

        var copy = shadow.textBackObject!;
        Assert.Same(text.GameObject, copy.Parent);
        // A copy that carried the script as well could start making a shadow of its own.
        Assert.Null(copy.GetComponent<TextShadowScript>());
        var back = shadow.backTextMesh!;
        Assert.Same(copy.GetComponent<Text>(), back);
        Assert.Equal((Color.Black, "Hi", TextAnchor.MiddleCenter), (back.Color, back.Value, back.Alignment));
        Assert.Equal(Vector3.One, copy.Transform.LocalScale);

        // The shift counts in world units and is not doubled by the text's scale of 2: X moves by
        // 3, or by -3 with the flag set. The small depth changes sign the opposite way.
        var expected = text.Transform.Position + sign * Shift + new Vector3(0f, 0f, depth);
        var at = copy.Transform.Position;
        Assert.Equal(expected.X, at.X, 3);
        Assert.Equal(expected.Y, at.Y, 3);
        Assert.Equal(expected.Z, at.Z, 4);
        var (source, shown) = (text.RectTransform.CanvasRect, back.RectTransform.CanvasRect);
        Assert.Equal(source.X + sign * Shift.X, shown.X, 3);
        Assert.Equal(source.Y + sign * Shift.Y, shown.Y, 3);
        // The copy's own scale is one, so it inherits the parent's 2 and 200x50 shows as 400x100.
        Assert.Equal((400f, 100f), (shown.Width, shown.Height));
    }

    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 1)]
    public void The_copy_takes_the_source_text_every_0_1_s_or_0_02_s_when_fast(bool fastUpdate, int framesStill)
    {
        using var host = new HeadlessHost();
        var (text, shadow) = NewShadowedText(host, new TextShadowScript { shadowShift = Shift, fastUpdate = fastUpdate });
        host.Step();
        text.Value = "Bye";

        // 0.1 s is six frames, so five still show the old text; 0.02 s is 1.2 frames, so one does.
        host.Step(framesStill);
        Assert.Equal("Hi", shadow.backTextMesh!.Value);
        host.Step();
        Assert.Equal("Bye", shadow.backTextMesh.Value);
    }

    [Fact]
    public void Without_a_shift_there_is_no_copy_but_the_text_takes_the_front_colour()
    {
        using var host = new HeadlessHost();
        var front = new Color(0.2f, 0.4f, 0.6f);
        var (text, shadow) = NewShadowedText(host, new TextShadowScript { frontColor = front });
        host.Step(10);
        Assert.Null(shadow.textBackObject);
        Assert.Empty(text.GameObject.Children);
        Assert.Equal(front, text.Color);
    }
}
