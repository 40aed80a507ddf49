using System.Numerics;
using Platform.Drawing;
using Platform.Objects;
using Platform.Resources;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Social.Room;

/// <summary>
/// A like or gift picture flying between two places of the room: it rises from the start, flies
/// to the destination in <see cref="FlightSeconds"/>, pops there and destroys itself.
/// </summary>
public sealed class SeatFlight : Behaviour
{
    public const float FlightSeconds = 0.9f;
    public const float ArrivedSeconds = 0.5f;
    public const string LikeSprite = "Sprites/like_heart";
    private const float Size = 84f;

    public Vector2 From;
    public Vector2 To;
    private float _time;

    /// <summary>The built-in picture of a gift icon path ("gifts/rose.png" is "Sprites/gift_rose").</summary>
    public static string GiftSprite(string giftIcon) => "Sprites/gift_" + System.IO.Path.GetFileNameWithoutExtension(giftIcon.Replace('\\', '/'));

    /// <summary>Starts a flight of <paramref name="sprite"/> on <paramref name="layer"/> from <paramref name="start"/>'s centre to <paramref name="end"/>'s.</summary>
    public static SeatFlight Launch(RectTransform layer, string sprite, RectTransform start, RectTransform end)
    {
        var picture = layer.GameObject.AddUiChild("Flight");
        picture.SizeDelta = new Vector2(Size, Size);
        var image = picture.GameObject.AddComponent<Image>();
        image.Sprite = layer.Engine.GetService<ResourceLibrary>().LoadSprite(sprite);
        image.RaycastTarget = false;
        var flight = picture.GameObject.AddComponent<SeatFlight>();
        flight.From = layer.FromCanvas(start.ToCanvas(start.Rect.Center));
        flight.To = layer.FromCanvas(end.ToCanvas(end.Rect.Center));
        flight.Place(0f);
        SocialSounds.Play(sprite == LikeSprite ? SocialSounds.Kind.Like : SocialSounds.Kind.Gift);
        return flight;
    }

    protected override void Update()
    {
        _time += Time.DeltaTime;
        Place(_time);
        if (_time >= FlightSeconds + ArrivedSeconds) Engine.Destroy(GameObject);
    }

    private void Place(float time)
    {
        var t = Math.Clamp(time / FlightSeconds, 0f, 1f);
        var eased = 1f - (1f - t) * (1f - t);
        var arc = new Vector2(0, 120f * MathF.Sin(t * MathF.PI));
        var at = Vector2.Lerp(From, To, eased) + arc;
        Transform.LocalPosition = new Vector3(at, 0f);
        var pop = time <= FlightSeconds ? 0.6f + 0.4f * t : 1f + 0.5f * MathF.Sin(Math.Min(1f, (time - FlightSeconds) / ArrivedSeconds) * MathF.PI);
        Transform.LocalScale = new Vector3(pop, pop, 1f);
    }
}
