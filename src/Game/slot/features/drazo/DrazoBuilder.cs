/*
 * Turns a checked drazo.json into the objects of the Drazo award, in two halves. Build puts the
 * logic under the theme's root: the choice timeout goes to the GameOperations_Col found there, the
 * prizes to a handler on a new child. BuildDisplay then makes a separate canvas and fills the
 * fields of its Drazo_WonX_EffectScript with the number holders, amount text and confetti it has
 * built. The display is left hidden, with its panel, number holders and confetti switched off and
 * the swell animators disabled. The remaining methods are helpers that each build one piece.
 */
using System.Numerics;
using Casino.Slot.Presentation;
using Platform.Animation;
using Platform.Drawing;
using Platform.Objects;
using Platform.Resources;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Slot.Features;

/// <summary>
/// Builds the Drazo award of a theme that has a drazo.json: the draw with its prizes and the choice
/// timeout, the symbol tap, and the multiplier display on its own canvas at the celebrations'
/// order (the dim, the turning rays, the theme's title, "x" and the gold digits, the win, confetti).
/// </summary>
internal static class DrazoBuilder
{
    /// <summary>
    /// Used when GameEffects has no instance yet or carries no Canvas to copy the order from.
    /// </summary>
    private const int CelebrationOrderWithoutEffects = 300;
    /// <summary>
    /// The step between neighbouring centres; it is smaller than the 190 wide digit box, so
    /// adjacent boxes overlap by 20.
    /// </summary>
    private const float DigitWidth = 170f;
    private static readonly Vector2 DigitSize = new(190, 270);

    /// <summary>Adds the award under <paramref name="root"/>; a refused drazo.json (logged) leaves the theme without it.</summary>
    public static void Build(GameObject root, ThemeFolder files, string theme)
    {
        var engine = root.Engine;
        // The check comes before any object is created, so a refused file leaves nothing half
        // built.
        if (DrazoFile.Read(files.ReadText(DrazoFile.FileName), $"Theme \"{theme}\": {DrazoFile.FileName}", engine.Log) is not { } file) return;
        // Without this component under the root the timeout is not passed on, yet the award is
        // still built.
        if (root.FindChild(nameof(GameOperations_Col))?.GetComponent<GameOperations_Col>() is { } features)
            features.drazo_WinSelectionTiemout = file.drazo_WinSelectionTiemout;
        var award = root.AddChild("DrazoAward");
        var handler = award.AddComponent<Drazo_WinHandlerScript>();
        handler.wonX_Val_payout = [.. file.wonX_Val_payout];
        handler.NoOfFreeSpin_Drazo = file.NoOfFreeSpin_Drazo;
        award.AddComponent<DrazoSymbolTap>();
        BuildDisplay(root, files);
    }

    /// <summary>
    /// The canvas is created through the engine, not as a child of the root. The effect script sits
    /// on the canvas itself, so switching the panel off does not switch off the script's own
    /// object.
    /// </summary>
    private static void BuildDisplay(GameObject root, ThemeFolder files)
    {
        var engine = root.Engine;
        var art = engine.GetService<ResourceLibrary>();
        var canvas = engine.CreateObject("DrazoWonX");
        canvas.AddComponent<Canvas>().SortOrder = GameEffects.instance?.GetComponent<Canvas>()?.SortOrder ?? CelebrationOrderWithoutEffects;
        var display = canvas.AddComponent<Drazo_WonX_EffectScript>();
        // The array index equals the digit it shows, so the order must stay 0 to 9.
        display.number_Sprites = Enumerable.Range(0, 10).Select(d => art.LoadSprite($"Sprites/digit_{d}")).ToArray();
        var panel = canvas.AddUiChild("Panel").StretchToParent().GameObject;
        var dim = panel.AddUiChild("Dim").StretchToParent().GameObject.AddComponent<Image>();
        dim.Sprite = art.LoadSprite("Sprites/dim");
        dim.Color = Color.White.WithAlpha(0.75f);
        dim.RaycastTarget = false;
        // Centred at the same point as the number holders, (0, 40), so the rays turn around the
        // multiplier.
        Picture(panel, art.LoadSprite("Sprites/celebration_rays"), "Rays", new Vector2(1500, 1500), new Vector2(0, 40))
            .GameObject.AddComponent<RayRotationScript>().speed = 16f;
        if (ThemeSprite(files, "drazo_title") is { } title) Picture(panel, title, "Title", new Vector2(900, 300), new Vector2(0, 330));
        display.amountText = Amount(panel);
        // One sprite serves both holders; when the theme lacks it, the digits keep their places
        // and only the "x" is absent.
        var times = ThemeSprite(files, "drazo_x");
        (display.SingleUnitWonXObj, display.SingleUnitWonXObjs) = Number(panel, times, art, 1);
        (display.DoubleUnitWonXObj, display.DoubleUnitWonXObjs) = Number(panel, times, art, 2);
        // The three fall times differ, so the layers do not move in step.
        display.confetti_Obj = [Confetti(panel, art, "Confetti 1", "celebration_confetti", 1.6f), Confetti(panel, art, "Confetti 2", "celebration_confetti_2", 1.9f), Confetti(panel, art, "Confetti 3", "celebration_confetti", 2.2f)];
        // Shares its sprite with "Confetti 2" but gets no animator here.
        var sparkle = Picture(panel, art.LoadSprite("Sprites/celebration_confetti_2"), "Sparkle", new Vector2(1920, 1080), Vector2.Zero).GameObject;
        display.confetti_SpriteObjs = [sparkle];
        foreach (var o in display.confetti_Obj.Append(sparkle)) o!.SetActive(false);
        display.panel = panel;
        panel.SetActive(false);
    }

    /// <summary>"x" and <paramref name="digits"/> digit holders side by side; its animator (a swell) starts disabled.</summary>
    private static (GameObject, Image?[]) Number(GameObject panel, Sprite? times, ResourceLibrary art, int digits)
    {
        var holder = panel.AddUiChild($"WonX{digits}");
        holder.SizeDelta = new Vector2(DigitWidth * (digits + 1), DigitSize.Y);
        holder.AnchoredPosition = new Vector2(0, 40);
        // Centres the row on the holder: one digit puts "x" at -85 and the digit at 85; two digits
        // put them at -170, 0 and 170.
        var left = -DigitWidth * digits / 2f;
        if (times is not null) Picture(holder.GameObject, times, "Times", DigitSize * 0.8f, new Vector2(left, -10));
        // Cell 0 is the leftmost digit; each starts with the zero sprite.
        var cells = Enumerable.Range(0, digits)
            .Select(i => (Image?)Picture(holder.GameObject, art.LoadSprite("Sprites/digit_0"), $"Digit {i}", DigitSize, new Vector2(left + DigitWidth * (i + 1), 0)))
            .ToArray();
        var animator = holder.GameObject.AddComponent<Animator>();
        animator.Controller = AnimatorController.Single(Swell(1.2f));
        animator.Enabled = false;
        holder.GameObject.SetActive(false);
        return (holder.GameObject, cells);
    }

    private static Text Amount(GameObject panel)
    {
        var rect = panel.AddUiChild("Amount");
        rect.SizeDelta = new Vector2(1200, 150);
        rect.AnchoredPosition = new Vector2(0, -210);
        var text = rect.GameObject.AddComponent<Text>();
        text.FontSize = 100;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        text.Color = new Color(0.62f, 1f, 0.45f);
        text.Outline = new TextOutline(new Color(0.1f, 0.02f, 0.2f, 0.95f), 6f);
        return text;
    }

    /// <summary>
    /// The fall time is both the clip's length and its last key: at 1.6 s the picture stays opaque
    /// until 1.12 s, then fades out by the end.
    /// </summary>
    private static GameObject Confetti(GameObject panel, ResourceLibrary art, string name, string sprite, float fall)
    {
        var confetti = Picture(panel, art.LoadSprite($"Sprites/{sprite}"), name, new Vector2(1920, 1080), Vector2.Zero).GameObject;
        confetti.AddComponent<Animator>().Controller = AnimatorController.Single(new AnimationClip("fall", fall,
        [
            new FloatTrack("", AnimatedProperty.PositionY, AnimationCurve.Linear((0f, 700f), (fall, -300f))),
            new FloatTrack("", AnimatedProperty.Alpha, AnimationCurve.Linear((0f, 1f), (fall * 0.7f, 1f), (fall, 0f))),
        ]));
        return confetti;
    }

    /// <summary>Grows past its size and settles, twice.</summary>
    private static AnimationClip Swell(float seconds)
    {
        // For 1.2 s the peaks of 1.18 come at 0.3 s and 0.9 s. It starts and ends at scale 1, and
        // both axes share the curve, which keeps the proportions.
        var curve = AnimationCurve.Linear((0f, 1f), (seconds * 0.25f, 1.18f), (seconds * 0.5f, 1f), (seconds * 0.75f, 1.18f), (seconds, 1f));
        return new AnimationClip("swell", seconds, [new FloatTrack("", AnimatedProperty.ScaleX, curve), new FloatTrack("", AnimatedProperty.ScaleY, curve)]);
    }

    /// <summary>
    /// Gives null for a missing picture, so callers must cope without the sprite.
    /// </summary>
    private static Sprite? ThemeSprite(ThemeFolder files, string name) =>
        files.Picture(name, "the Drazo display goes without it") is { } texture ? new Sprite(name, texture) : null;

    /// <summary>
    /// The size is a bounding box, since the aspect ratio is preserved.
    /// </summary>
    private static Image Picture(GameObject parent, Sprite? sprite, string name, Vector2 size, Vector2 at)
    {
        var rect = parent.AddUiChild(name);
        rect.SizeDelta = size;
        rect.AnchoredPosition = at;
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }
}
