/*
 * Assembles the whole wheel screen in code, under the panel that the popup builder supplies. Build
 * runs the parts in turn, and each helper hangs its objects under the body and stores on the
 * screen instance the references that the other parts of the class use later. The wheel's labels
 * are children of the turning face, while the rim, hub and pointer belong to the fixed holder. The
 * map pieces start hidden and are registered by name, so that the map code can show them when they
 * are found.
 */
using System.Numerics;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Platform.Animation;
using Platform.Objects;
using Platform.Resources;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.WheelOfChance;

// The screen's pieces: the wheel on the left, the map on the right, the balances and buttons, the reveal.
public sealed partial class WheelOfChance
{
    /// <summary>
    /// The other wheel parts are sized from this: the face is 88% of it (528) and the glow 140%
    /// (840), so changing it scales them together. LabelRadius, the label boxes, the hub and the
    /// pointer image are fixed and need adjusting by hand.
    /// </summary>
    private const float WheelSize = 600f;
    /// <summary>
    /// Distance of a label's centre from the face's centre; it must stay inside the face's radius
    /// of 264.
    /// </summary>
    private const float LabelRadius = 192f;

    /// <summary>The scene's turn values: 2 s base time (a 6 s turn), the rest angle's trim, and the easing curves.</summary>
    private const float SceneTime = 2f;
    /// <summary>
    /// Degrees added to each resting angle. With slices of 360/14 degrees, slice 3 rests at 720 +
    /// 77.14 + 4.64 = 801.78. The trim must stay below half a slice, 12.86 degrees, or the pointer
    /// would rest on a neighbour.
    /// </summary>
    private const float SceneAdjustmentAngle = 4.64f;

    internal static WheelOfChance Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var root = builder.Panel<WheelOfChance>(entry, new Vector2(1920, 1080));
        var body = root.MainPopUp.GameObject;
        // Requires the builder's main body to carry an Image already; the null-forgiving operator
        // means a body without one fails here.
        body.GetComponent<Image>()!.Sprite = body.Engine.GetService<ResourceLibrary>().LoadSprite(WheelArt.Backdrop);
        var title = SceneUi.AddText(body, "Title", "WHEEL OF CHANCE", 64, new Vector2(1000, 90), new Vector2(0, 470));
        title.Color = WheelArt.Gold;
        root.spinWheel = BuildWheel(body, root);
        BuildMap(body, root);
        BuildBalances(body, root);
        BuildButtons(body, root);
        root.WheelOfChance_VFXpanel = WheelOfChanceVfxLayout.Build(body, root);
        return root;
    }

    /// <summary>
    /// Parts are added from back to front: glow, face with its labels, rim, hub, pointer. SpinWheel
    /// sits on the holder but rotates the face alone, so whatever must turn belongs under the face
    /// and whatever must stand still belongs under the holder.
    /// </summary>
    private static SpinWheel BuildWheel(GameObject body, WheelOfChance screen)
    {
        var holder = body.AddUiChild("Wheel");
        holder.SizeDelta = new Vector2(WheelSize, WheelSize);
        holder.AnchoredPosition = new Vector2(-450, 20);
        var glow = SceneUi.AddImage(holder.GameObject, "Glow", WheelArt.Glow, new Vector2(WheelSize * 1.4f, WheelSize * 1.4f));
        (glow.Color, glow.RaycastTarget) = (new Platform.Drawing.Color(1f, 0.8f, 0.3f, 0.5f), false);
        var face = SceneUi.AddImage(holder.GameObject, "Face", WheelArt.Face, new Vector2(WheelSize * 0.88f, WheelSize * 0.88f));
        face.RaycastTarget = false;
        var wheel = holder.GameObject.AddComponent<SpinWheel>();
        (wheel.Face, wheel.time, wheel.adjustmentAngle) = (face.RectTransform, SceneTime, SceneAdjustmentAngle);
        // SpinWheel picks one of these at random for each turn. The arguments give the exponents
        // 3.72, 3.48 and 4, so the turns slow down differently but end on the same angle.
        wheel.animationCurves = [EaseOut(0.18f), EaseOut(0.12f), EaseOut(0.25f)];
        for (var i = 0; i < SliceKinds.Length; i++) Label(face.GameObject, i);
        SceneUi.AddImage(holder.GameObject, "Rim", WheelArt.Rim, new Vector2(WheelSize, WheelSize)).RaycastTarget = false;
        SceneUi.AddImage(holder.GameObject, "Hub", WheelArt.Hub, new Vector2(120, 120)).RaycastTarget = false;
        // Placed at y 300 - 18 = 282, so that it overlaps the rim at the top, where the middle of
        // slice 0 lies when the face is unrotated.
        var pointer = SceneUi.AddImage(holder.GameObject, "Pointer", WheelArt.Pointer, new Vector2(80, 113));
        (pointer.RectTransform.AnchoredPosition, pointer.RaycastTarget) = (new Vector2(0, WheelSize / 2 - 18), false);
        return wheel;
    }

    /// <summary>
    /// One label per slice along its middle. The face turns counter-clockwise by its rotation,
    /// which brings the point that far clockwise from the top under the pointer; slice i's middle
    /// lies i × 360/14 degrees clockwise from the top.
    /// </summary>
    private static void Label(GameObject face, int slice)
    {
        // Slice number to radians: of 14 slices, slice 0 gives 0 and slice 7 gives 180 degrees,
        // which is π.
        var middle = slice * 360f / SliceKinds.Length * MathF.PI / 180;
        var label = face.AddUiChild($"Arc{slice}");
        label.SizeDelta = new Vector2(190, 50);
        // The angle runs clockwise from the top, so sine gives x and cosine gives y: slice 0 lands
        // at (0, 192) and slice 7 at (0, -192).
        label.AnchoredPosition = new Vector2(MathF.Sin(middle), MathF.Cos(middle)) * LabelRadius;
        // Lays the text along the radius: slice 0 is turned by 90 degrees and slice 7 by -90.
        label.LocalRotation = 90 - middle * 180 / MathF.PI;
        var text = label.GameObject.AddComponent<Text>();
        (text.FontSize, text.Alignment, text.RaycastTarget) = (30, TextAnchor.MiddleCenter, false);
        text.Outline = new TextOutline(Platform.Drawing.Color.Black.WithAlpha(0.8f), 2.5f);
        var kind = SliceKinds[slice];
        // Gives text to the two kinds for which WOCArcIndicator.LabelFor returns null. The others
        // stay empty until the indicator is enabled and finds its category data.
        text.Value = kind switch
        {
            WOCArcIndicator.WheelCategory.Slots => "FREE SPINS",
            WOCArcIndicator.WheelCategory.Earth => "EARTH",
            _ => "",
        };
        var arc = label.GameObject.AddComponent<WOCArcIndicator>();
        (arc.arcPosition, arc.mWheelCategory, arc.Label) = (slice, kind, text);
    }

    /// <summary>An ease-out turn: fast at first, a long slow run onto the slice at the end.</summary>
    private static AnimationCurve EaseOut(float overshootFree) =>
        AnimationCurve.Linear(Enumerable.Range(0, 21).Select(i =>
        {
            // Samples 21 points from t = 0 to 1. The value is exactly 0 at the start and 1 at the
            // end, so the wheel neither jumps nor misses its angle. With the argument 0.25 the
            // exponent is 4, and halfway through the time 1 - 0.5^4 = 0.9375 of the turn is done.
            var t = i / 20f;
            var v = 1 - MathF.Pow(1 - t, 3 + overshootFree * 4);
            return (t, v);
        }).ToArray());

    private static void BuildMap(GameObject body, WheelOfChance screen)
    {
        var map = SceneUi.AddImage(body, "WorldMap", WheelArt.Map, new Vector2(900, 500));
        (map.RectTransform.AnchoredPosition, map.RaycastTarget) = (new Vector2(380, 90), false);
        foreach (var name in PieceObjects.Values.SelectMany(n => n))
        {
            // Each piece has the same size as the map and no offset, so its artwork has to be
            // drawn at its final place within the full 900 × 500 picture.
            var piece = SceneUi.AddImage(map.GameObject, name, WheelArt.Piece(name), new Vector2(900, 500));
            piece.RaycastTarget = false;
            piece.GameObject.SetActive(false);
            // The key must be the name used in PieceObjects, because Found looks the object up by
            // it and skips names that are not registered.
            screen.MapObjects[name] = piece.GameObject;
        }
        var info = SceneUi.AddButton(body, "RewardInfoBtn", "MAP REWARDS", "Sprites/button_green", new Vector2(380, -220));
        info.OnClick.AddListener(screen.WOC_RewardInfo);
    }

    /// <summary>
    /// Both balance texts are created empty and handed to the screen, as is the coin plate itself;
    /// no amount is read here.
    /// </summary>
    private static void BuildBalances(GameObject body, WheelOfChance screen)
    {
        var chips = SceneUi.AddImage(body, "ChipsPlate", "Sprites/input_field", new Vector2(360, 80));
        chips.RectTransform.AnchoredPosition = new Vector2(180, -360);
        SceneUi.AddImage(chips.GameObject, "ChipIcon", "Sprites/coin_0", new Vector2(64, 64)).RectTransform.AnchoredPosition = new Vector2(-150, 0);
        screen.AvailableChips = SceneUi.AddText(chips.GameObject, nameof(AvailableChips), "", 42, new Vector2(260, 70), new Vector2(20, 0));
        screen.AvailableChips.Color = WheelArt.Gold;
        var coins = SceneUi.AddImage(body, "WCCoinPanel", "Sprites/input_field", new Vector2(360, 80));
        coins.RectTransform.AnchoredPosition = new Vector2(580, -360);
        SceneUi.AddImage(coins.GameObject, "WCIcon", WheelArt.Coin, new Vector2(70, 70)).RectTransform.AnchoredPosition = new Vector2(-150, 0);
        screen.WCCoin = SceneUi.AddText(coins.GameObject, nameof(WCCoin), "", 42, new Vector2(260, 70), new Vector2(20, 0));
        screen.WCCoin.Color = WheelArt.Cream;
        screen.WCCoinPanel = coins.GameObject;
    }

    private static void BuildButtons(GameObject body, WheelOfChance screen)
    {
        var library = body.Engine.GetService<ResourceLibrary>();
        var spin = SceneUi.AddImage(body, "SpinButton", WheelArt.SpinNormal, new Vector2(200, 200));
        spin.RectTransform.AnchoredPosition = new Vector2(-450, -415);
        screen.Spin_Button = spin;
        // The script shares the button's object; its two sprites are assigned before Bind receives
        // the newly added Button.
        var feature = spin.GameObject.AddComponent<WheelOfChanceSpinFeatureScript>();
        (feature.SpinNormal, feature.AutoSpin) = (library.LoadSprite(WheelArt.SpinNormal), library.LoadSprite(WheelArt.AutoSpin));
        feature.Bind(spin.GameObject.AddComponent<Button>());
        var get = SceneUi.AddButton(body, "GetWCCoinsBtn", "GET WC COINS", "Sprites/button_gold", new Vector2(380, -450));
        get.OnClick.AddListener(screen.OnPressedGetWCCoins);
        var back = SceneUi.AddImage(body, "BackBtn", "Sprites/button_close", new Vector2(100, 100));
        back.RectTransform.AnchoredPosition = new Vector2(880, 470);
        back.GameObject.AddComponent<Button>().OnClick.AddListener(screen.WheelOfChanceBackBtn);
    }
}
