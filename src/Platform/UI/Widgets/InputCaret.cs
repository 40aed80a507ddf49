using System.Drawing;
using System.Numerics;
using Platform.Drawing;

namespace Platform.UI.Widgets;

/// <summary>Draws an input field's caret, or its selection, over the field's text while the field has the focus.</summary>
internal sealed class InputCaret : Graphic
{
    private const float Width = 2f;
    private static readonly RectangleF WholeTexture = new(0, 0, 1, 1);
    private readonly InputField _field;

    public InputCaret(InputField field)
    {
        _field = field;
        RaycastTarget = false;
    }

    /// <summary>The character boundary of <paramref name="shown"/> nearest to <paramref name="x"/> in the text's space.</summary>
    public static int IndexAt(Text text, string shown, float x)
    {
        var start = LineStart(text, shown, text.RectTransform.Rect);
        var (best, bestDistance) = (0, float.MaxValue);
        for (var i = 0; i <= shown.Length; i++)
        {
            var distance = MathF.Abs(start + text.Measure(shown[..i]) - x);
            if (distance < bestDistance) (best, bestDistance) = (i, distance);
        }
        return best;
    }

    protected internal override void Draw(UiPainter painter)
    {
        if (!_field.IsFocused || _field.TextComponent is not { } text) return;
        var edit = _field.Edit;
        var shown = edit.DisplayText;
        var rect = painter.Rect;
        var lineHeight = text.LineHeight;
        var top = rect.YMax - (rect.Height - lineHeight) * text.Alignment.FromTop();
        var start = LineStart(text, shown, rect);
        float X(int index) => start + text.Measure(shown[..index]);
        var area = edit.HasSelection
            ? new Rect(X(edit.SelectionStart), top - lineHeight, X(edit.SelectionEnd) - X(edit.SelectionStart), lineHeight)
            : new Rect(X(edit.Caret) - Width / 2f, top - lineHeight, Width, lineHeight);
        painter.Quad(null, area, WholeTexture, edit.HasSelection ? _field.SelectionColor : _field.CaretColor);
    }

    /// <summary>Where the line starts in <paramref name="rect"/>, the text's rectangle in the space being drawn in.</summary>
    private static float LineStart(Text text, string shown, Rect rect) =>
        rect.X + (rect.Width - text.Measure(shown)) * text.Alignment.Horizontal();
}
