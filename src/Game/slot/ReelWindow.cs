using System.Drawing;
using System.Numerics;
using Casino.Slot.Features;
using Platform.Drawing;
using Platform.Objects;
using Platform.World;

namespace Casino.Slot;

/// <summary>
/// The reel window of a theme, laid out once the reel set and its columns have started: the
/// frame's glass behind the cells, the room background copied in
/// front of the cells above and below the window so that the hidden rows stay hidden, and the
/// frame's border in front of everything. Draw order: background 0, glass 1, cells 2, covers 3,
/// border 4.
/// </summary>
public sealed class ReelWindow : Behaviour
{
    private const int GlassSortingOrder = 1;
    private const int CoverSortingOrder = 3;
    private const int BorderSortingOrder = 4;

    /// <summary>The room background, a sibling of this object at the same place.</summary>
    public SpriteRenderer background = null!;

    /// <summary>The nine-sliced frame picture, or null for none.</summary>
    public Sprite? frame;

    /// <summary>The window's edges in this object's space (y up), set when it starts.</summary>
    public (float Left, float Top, float Right, float Bottom) Window { get; private set; }

    protected override void Start()
    {
        Window = MeasureWindow();
        AddCovers();
        if (frame is not null) AddFrame(frame);
    }

    /// <summary>Visible rows 1 to rowno of every column, from the first column's left edge to the last column's right edge.</summary>
    private (float, float, float, float) MeasureWindow()
    {
        var reels = ColumnManager.instance!;
        var rows = GameOperations_Col.instance!.rowno;
        var columns = reels.columnScripts;
        var gap = reels.verticalGap;
        var first = columns[0].Transform.LocalPosition.X;
        var last = columns[^1].Transform.LocalPosition.X;
        var halfColumn = (last - first) / (columns.Length - 1) / 2f;
        var toWorld = reels.Transform.LocalToWorld;
        var topLeft = ToLocal(Vector2.Transform(new Vector2(first - halfColumn, gap / 2f - SlotItem.DefaultGapAdjust), toWorld));
        var bottomRight = ToLocal(Vector2.Transform(new Vector2(last + halfColumn, gap * (1 - rows) - SlotItem.DefaultGapAdjust - gap / 2f), toWorld));
        return (topLeft.X, topLeft.Y, bottomRight.X, bottomRight.Y);
    }

    /// <summary>Copies of the background above the window's top edge and below its bottom edge.</summary>
    private void AddCovers()
    {
        if (background.Sprite is not { } room) return;
        var ppu = room.PixelsPerUnit;
        var texture = room.Texture;
        // Texture rows run down from the top; the background's centre sits at this object's origin.
        var rowAtTop = Math.Clamp(texture.Height / 2f - Window.Top * ppu, 0f, texture.Height);
        var rowAtBottom = Math.Clamp(texture.Height / 2f - Window.Bottom * ppu, 0f, texture.Height);
        if (rowAtTop > 0)
            AddPiece("Cover Top", new Sprite("cover_top", texture, new RectangleF(0, 0, texture.Width, rowAtTop), pivot: new Vector2(0.5f, 1f), pixelsPerUnit: ppu),
                new Vector2(0f, Window.Top), Vector2.One, CoverSortingOrder);
        if (rowAtBottom < texture.Height)
            AddPiece("Cover Bottom", new Sprite("cover_bottom", texture, new RectangleF(0, rowAtBottom, texture.Width, texture.Height - rowAtBottom),
                pivot: new Vector2(0.5f, 0f), pixelsPerUnit: ppu), new Vector2(0f, Window.Bottom), Vector2.One, CoverSortingOrder);
    }

    /// <summary>
    /// The frame sliced in nine around the window: its middle (the glass) stretched over the
    /// window behind the cells, its edges stretched along the window and its corners kept.
    /// </summary>
    private void AddFrame(Sprite picture)
    {
        var ppu = picture.PixelsPerUnit;
        var border = picture.Border;
        float[] pixelsX = [0, border.Left, picture.Size.X - border.Right, picture.Size.X];
        float[] pixelsY = [0, border.Top, picture.Size.Y - border.Bottom, picture.Size.Y];
        float[] unitsX = [Window.Left - border.Left / ppu, Window.Left, Window.Right, Window.Right + border.Right / ppu];
        float[] unitsY = [Window.Top + border.Top / ppu, Window.Top, Window.Bottom, Window.Bottom - border.Bottom / ppu];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var rect = RectangleF.FromLTRB(pixelsX[column], pixelsY[row], pixelsX[column + 1], pixelsY[row + 1]);
                if (rect.Width <= 0 || rect.Height <= 0) continue;
                var slice = new Sprite($"frame_{row}{column}", picture.Texture, rect, pixelsPerUnit: ppu);
                var size = new Vector2(unitsX[column + 1] - unitsX[column], unitsY[row] - unitsY[row + 1]);
                var centre = new Vector2((unitsX[column] + unitsX[column + 1]) / 2f, (unitsY[row] + unitsY[row + 1]) / 2f);
                var glass = row == 1 && column == 1;
                AddPiece(glass ? "Frame Glass" : $"Frame Border {row}{column}", slice, centre, size / (rect.Size.ToVector2() / ppu),
                    glass ? GlassSortingOrder : BorderSortingOrder);
            }
        }
    }

    private void AddPiece(string name, Sprite sprite, Vector2 at, Vector2 scale, int sortingOrder)
    {
        var piece = GameObject.AddChild(name);
        piece.Transform.LocalPosition = new Vector3(at, 0f);
        piece.Transform.LocalScale = new Vector3(scale, 1f);
        var renderer = piece.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = sortingOrder;
    }

    private Vector2 ToLocal(Vector2 world)
    {
        Matrix3x2.Invert(Transform.LocalToWorld, out var inverse);
        return Vector2.Transform(world, inverse);
    }
}
