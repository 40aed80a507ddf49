using System.Numerics;
using Casino.Lobby;
using Platform.Drawing;
using Platform.Objects;
using Platform.UI.Widgets;

namespace Casino.Social.Together;

/// <summary>What the playing-together popups share in their layout: the framed slot picture and the download bar.</summary>
internal static class TogetherLayout
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The slot's picture on its gold plate.</summary>
    public static Image SlotPicture(GameObject parent, Vector2 at, Vector2 size)
    {
        var plate = LobbyUi.Image(parent, "SlotPlate", "Sprites/slot_plate", Centre, at, size + new Vector2(28, 28));
        plate.RaycastTarget = false;
        var picture = LobbyUi.Image(plate.GameObject, "Slot_Image", null, Centre, Vector2.Zero, size);
        (picture.PreserveAspect, picture.RaycastTarget) = (true, false);
        return picture;
    }

    /// <summary>The download bar: its dimmed background, the frame, the fill and the percent above it.</summary>
    public static SlotProgress Bar(GameObject parent, Vector2 at, float width)
    {
        var dim = LobbyUi.Image(parent, "SlotLoadingInActiveImage", "Sprites/rounded_rect", Centre, at + new Vector2(0, 24), new Vector2(width + 60, 130));
        (dim.Color, dim.RaycastTarget) = (new Color(0.05f, 0f, 0.08f, 0.7f), false);
        var track = LobbyUi.Image(parent, "SlotLoadingBaseImage", "Sprites/download_bar_bg", Centre, at, new Vector2(width, 48));
        track.RaycastTarget = false;
        var fill = LobbyUi.Image(parent, "SlotLoadingImage", "Sprites/download_bar_fill", Centre, at, new Vector2(width - 20, 30));
        (fill.Type, fill.FillMethod, fill.RaycastTarget) = (ImageType.Filled, FillMethod.Horizontal, false);
        var text = LobbyUi.Text(parent, "progress_Text", "", 38, Centre, at + new Vector2(0, 56), new Vector2(300, 50));
        text.Color = LobbyUi.GoldText;
        return new SlotProgress { progress_Text = text, SlotLoadingImage = fill, SlotLoadingBaseImage = track.GameObject, SlotLoadingInActiveImage = dim.GameObject };
    }
}
