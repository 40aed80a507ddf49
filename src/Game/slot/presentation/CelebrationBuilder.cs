/*
 * Assembles the slot screen's celebration objects once, in code, and returns the GameEffects
 * component that holds them. Build creates the root canvas, then one method per panel adds its
 * pictures, texts and clips through the small helpers at the end. Confetti and coin showers are
 * registered twice: with their own panel's show, and in two shared lists that Build copies into
 * GameEffects after the last panel that adds to them. Every panel is left inactive, and most parts
 * inside are switched off separately, so showing a celebration means activating both the panel and
 * its parts.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Drawing;
using Platform.Hosting;
using Platform.Objects;
using Platform.Resources;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Slot.Presentation;

/// <summary>
/// Builds the slot screen's celebrations on their own canvas, above the HUD and below the game
/// popups: the big, mega and jackpot panels (dim, turning rays, the class's title, the counting
/// amount, coins and confetti), the free-spin award with its count in gold digits, the series total
/// and the tournament x-of-a-kind display, all hidden, and <see cref="GameEffects"/> holding them.
/// </summary>
public static class CelebrationBuilder
{
    public const string RootName = nameof(GameEffects);

    /// <summary>
    /// Seconds of the title's pop: with 0.6 it peaks at 0.42 s and settles at 0.6 s.
    /// </summary>
    private const float TitlePop = 0.6f;
    /// <summary>
    /// Seconds of the amount's pulse; the counter beside it gets 80 percent of this, 1.6, so
    /// changing it moves both.
    /// </summary>
    private const float AmountCount = 2f;
    private static readonly Vector2 TitleSize = new(900, 300);

    /// <summary>
    /// The given sort order places the whole canvas, so it alone decides what the celebrations
    /// cover.
    /// </summary>
    public static GameEffects Build(Engine engine, int sortOrder)
    {
        var root = engine.CreateObject(RootName);
        root.AddComponent<Canvas>().SortOrder = sortOrder;
        var effects = root.AddComponent<GameEffects>();
        var art = engine.GetService<ResourceLibrary>();
        var (bigConfetti, bigSprites) = (new List<GameObject>(), new List<GameObject>());
        effects.bigWinPrefeb = WinPanel<BigWinEffectScript>(root, art, "BigWin", "win_title_big", coins: 8, bigConfetti, bigSprites);
        effects.megaWinPrefeb = WinPanel<MegaWinEffectScript>(root, art, "MegaWin", "win_title_mega", coins: 14, bigConfetti, bigSprites);
        effects.jackpotWinPrefeb = WinPanel<JackpotEffectScript>(root, art, "JackpotWin", "win_title_jackpot", coins: 20, bigConfetti, bigSprites);
        // WinPanel returns the panel object, not the show it added, so the show is fetched back
        // here to receive its glitter.
        var jackpot = effects.jackpotWinPrefeb.GetComponent<JackpotEffectScript>()!;
        // Added after WinPanel has finished, so the stars are the panel's last child, after the
        // title and amount.
        jackpot.GlitterObj = Glitter(jackpot.GameObject, art);
        effects.freeSpinPopupPrefeb = FreeSpinPanel(root, art, bigConfetti);
        effects.TotalFreeSpinWin_Prefab = TotalPanel(root, art);
        effects.xOfaKindPrefab = XofAKindPanel(root, art);
        // The lists are copied here, so a panel that adds confetti must be built above this line
        // or GameEffects will not know its pieces. As built, this gives seven confetti objects,
        // two from each win panel and one from the award, and three coin showers.
        effects.confetti_Objs = [.. bigConfetti];
        effects.confetti_SpriteObjs = [.. bigSprites];
        return effects;
    }

    /// <summary>
    /// Shared recipe for the three win classes, which differ in show type, title and coin count.
    /// The child order runs from backdrop to front: dim, rays, confetti, coins, title, amount.
    /// </summary>
    private static GameObject WinPanel<TShow>(GameObject root, ResourceLibrary art, string name, string title, int coins,
        List<GameObject> allConfetti, List<GameObject> allSprites) where TShow : CelebrationShow, new()
    {
        var panel = Panel(root, art, name);
        var show = panel.AddComponent<TShow>();
        // Different fall times keep the two sheets from moving as one.
        var bursts = new[] { Confetti(panel, art, "Confetti 1", "celebration_confetti", 1.6f), Confetti(panel, art, "Confetti 2", "celebration_confetti_2", 1.9f) };
        var shower = CoinShower(panel, art, coins);
        var titleImage = Picture(panel, art, "Title", title, TitleSize, new Vector2(0, 140));
        titleImage.GameObject.AddComponent<Animator>().Controller = AnimatorController.Single(Pop(TitlePop));
        var amount = SceneText(panel, "Amount", 110, new Vector2(1200, 160), new Vector2(0, -110));
        amount.Color = new Color(1f, 0.92f, 0.45f);
        amount.GameObject.AddComponent<Animator>().Controller = AnimatorController.Single(Pulse(AmountCount));
        // Counting is set to 1.6 s against a 2 s pulse, whose second swell peaks at 1.5 s, so the
        // final figure arrives as the text settles.
        amount.GameObject.AddComponent<WinAmountCounter>().seconds = AmountCount * 0.8f;
        show.confetti_Obj = bursts;
        show.confetti_SpriteObjs = [shower];
        show.EffectObjs = [titleImage.GameObject, amount.GameObject];
        // Each part is switched off on its own as well, so activating the panel brings up just the
        // dim and the rays until the parts are activated too.
        foreach (var o in bursts.Append(shower).Append(titleImage.GameObject).Append(amount.GameObject)) o.SetActive(false);
        // These are the same objects the show holds, not copies: switching one off through
        // GameEffects also switches it off for the show.
        allConfetti.AddRange(bursts);
        allSprites.Add(shower);
        return panel;
    }

    /// <summary>
    /// The free-spin award. It builds three number objects, for counts of one, two and three
    /// digits, and has confetti but no coin shower, hence the single list.
    /// </summary>
    private static GameObject FreeSpinPanel(GameObject root, ResourceLibrary art, List<GameObject> allConfetti)
    {
        var panel = Panel(root, art, "FreeSpinAward");
        var show = panel.AddComponent<FreeSpinEffect>();
        // Index equals digit, 0 to 9, so the order of this array must not change.
        show.number_Sprites = Enumerable.Range(0, 10).Select(d => art.LoadSprite($"Sprites/digit_{d}")).ToArray();
        var burst = Confetti(panel, art, "Confetti", "celebration_confetti", 1.6f);
        var titleImage = Picture(panel, art, "Title", "win_title_freespins", TitleSize, new Vector2(0, -150));
        titleImage.GameObject.AddComponent<Animator>().Controller = AnimatorController.Single(Pop(TitlePop));
        (show.SingleUnitWonXObj, show.SingleUnitWonXObjs) = Number(panel, art, 1);
        (show.DoubleUnitWonXObj, show.DoubleUnitWonXObjs) = Number(panel, art, 2);
        (show.TripleUnitWonXObj, show.TripleUnitWonXObjs) = Number(panel, art, 3);
        show.confetti_Obj = [burst];
        // The dim and the rays go with the show's end: the emptied award stays up until the first free spin.
        var (dim, rays) = (panel.FindChild("Dim")!, panel.FindChild("Rays")!);
        show.EffectObjs = [dim, rays, titleImage.GameObject];
        // Unlike in the win panels, the dim and rays are hidden here too. With the burst and the
        // numbers also off, activating this panel alone shows nothing.
        foreach (var o in show.EffectObjs) o!.SetActive(false);
        burst.SetActive(false);
        allConfetti.Add(burst);
        return panel;
    }

    /// <summary>A number object of <paramref name="digits"/> digit cells side by side; its animator (a pulse) starts disabled.</summary>
    private static (GameObject, Image?[]) Number(GameObject panel, ResourceLibrary art, int digits)
    {
        var holder = panel.AddUiChild($"Number{digits}");
        holder.SizeDelta = new Vector2(200 * digits, 280);
        holder.AnchoredPosition = new Vector2(0, 110);
        var cells = Enumerable.Range(0, digits).Select(i =>
        {
            // Centres the row on the holder, cell 0 leftmost: three digits sit at -180, 0 and 180,
            // two at -90 and 90, one at 0. The divisor must stay a float, since integer division
            // would put two digits at 0 and 180.
            var cell = Picture(holder.GameObject, art, $"Digit {i}", "digit_0", new Vector2(190, 270), new Vector2((i - (digits - 1) / 2f) * 180, 0));
            return (Image?)cell;
        }).ToArray();
        var animator = holder.GameObject.AddComponent<Animator>();
        // Looping works without a jump because Pulse starts and ends at scale 1.
        animator.Controller = AnimatorController.Single(Pulse(0.8f), loop: true);
        animator.Enabled = false;
        holder.GameObject.SetActive(false);
        return (holder.GameObject, cells);
    }

    /// <summary>
    /// The series total. Its title and text are not switched off separately, so activating the
    /// panel shows everything at once.
    /// </summary>
    private static GameObject TotalPanel(GameObject root, ResourceLibrary art)
    {
        var panel = Panel(root, art, "FreeSpinTotal");
        Picture(panel, art, "Title", "win_title_total", TitleSize, new Vector2(0, 120));
        var total = SceneText(panel, "Total", 110, new Vector2(1200, 160), new Vector2(0, -120));
        total.Color = new Color(0.75f, 0.9f, 1f);
        total.GameObject.AddComponent<TotalWinFreeSpinShow>().text = total;
        return panel;
    }

    /// <summary>
    /// Skips Panel, so there is no dim or rays and the reels stay visible behind the picture; it
    /// therefore has to hide itself at the end.
    /// </summary>
    private static GameObject XofAKindPanel(GameObject root, ResourceLibrary art)
    {
        var panel = root.AddUiChild("XofAKind").StretchToParent().GameObject;
        var picture = Picture(panel, art, "Picture", "win_title_three_kind", TitleSize, new Vector2(0, 300));
        var show = panel.AddComponent<Tournament345ofAKindEffect>();
        show.VFXRenderer = picture;
        // Ordered three, four, five of a kind at indexes 0, 1 and 2.
        show.EffectSprites = [art.LoadSprite("Sprites/win_title_three_kind"), art.LoadSprite("Sprites/win_title_four_kind"), art.LoadSprite("Sprites/win_title_five_kind")];
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A hidden full-screen panel: the screen dimmed and the golden rays turning behind its parts.</summary>
    private static GameObject Panel(GameObject root, ResourceLibrary art, string name)
    {
        // FreeSpinPanel finds the children "Dim" and "Rays" by these names, so renaming either
        // here breaks that lookup.
        var panel = root.AddUiChild(name).StretchToParent().GameObject;
        var dim = panel.AddUiChild("Dim").StretchToParent().GameObject.AddComponent<Image>();
        dim.Sprite = art.LoadSprite("Sprites/dim");
        dim.Color = Color.White.WithAlpha(0.7f);
        dim.RaycastTarget = false;
        var rays = Picture(panel, art, "Rays", "celebration_rays", new Vector2(1500, 1500), new Vector2(0, 60));
        rays.GameObject.AddComponent<RayRotationScript>().speed = 20f;
        // Already inactive when the caller starts adding parts, so a half-built panel is not
        // shown.
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// One full-screen sheet that drops from y 700 to -300 in the given seconds. It is opaque for
    /// the first 70 percent, then fades out: with 1.6 the fade starts at 1.12 s, just as the sheet
    /// passes y 0. The sheet is returned active, and the caller hides it.
    /// </summary>
    private static GameObject Confetti(GameObject panel, ResourceLibrary art, string name, string sprite, float fall)
    {
        var confetti = Picture(panel, art, name, sprite, new Vector2(1920, 1080), Vector2.Zero).GameObject;
        confetti.AddComponent<Animator>().Controller = AnimatorController.Single(new AnimationClip("fall", fall,
        [
            new FloatTrack("", AnimatedProperty.PositionY, AnimationCurve.Linear((0f, 700f), (fall, -300f))),
            new FloatTrack("", AnimatedProperty.Alpha, AnimationCurve.Linear((0f, 1f), (fall * 0.7f, 1f), (fall, 0f))),
        ]));
        return confetti;
    }

    /// <summary>
    /// A layer of coins, all stacked at the centre until CoinShower moves them. The eight coin
    /// pictures repeat, so coin 8 uses coin_0 again and the jackpot's 20 coins end on coin_3.
    /// </summary>
    private static GameObject CoinShower(GameObject panel, ResourceLibrary art, int coins)
    {
        var layer = panel.AddUiChild("Coins").StretchToParent().GameObject;
        var shower = layer.AddComponent<CoinShower>();
        shower.coins = Enumerable.Range(0, coins)
            .Select(i => Picture(layer, art, $"Coin {i}", $"coin_{i % 8}", new Vector2(90, 90), Vector2.Zero).RectTransform)
            .ToArray();
        return layer;
    }

    /// <summary>
    /// Five stars around the jackpot title, each with its own twinkle clip. Stars and container are
    /// both inactive, so a star appears when both have been activated.
    /// </summary>
    private static GameObject Glitter(GameObject panel, ResourceLibrary art)
    {
        var container = panel.AddUiChild(StarEffectObject.Containers[0]).StretchToParent().GameObject;
        var glitter = container.AddComponent<GlitterEffectHandlerScript>();
        Vector2[] spots = [new(-430, 250), new(420, 260), new(-360, 20), new(380, 10), new(0, 330)];
        glitter.star_Container = spots.Select((at, i) =>
        {
            var star = Picture(container, art, $"Star {i}", "celebration_star", new Vector2(120, 120), at).GameObject;
            star.AddComponent<StarEffectObject>();
            // Each star swells from 0.2 to 1.2 and back in 0.6 s. The event on the last frame
            // calls StarEffectObject by method name, so that component must sit on the same object
            // as the animator.
            star.AddComponent<Animator>().Controller = AnimatorController.Single(new AnimationClip("twinkle", 0.6f,
                [new FloatTrack("", AnimatedProperty.ScaleX, AnimationCurve.Linear((0f, 0.2f), (0.3f, 1.2f), (0.6f, 0.2f))),
                 new FloatTrack("", AnimatedProperty.ScaleY, AnimationCurve.Linear((0f, 0.2f), (0.3f, 1.2f), (0.6f, 0.2f)))],
                [new AnimationEvent(0.6f, nameof(StarEffectObject.FunctionToCallGlitterEffect))]));
            star.SetActive(false);
            return (GameObject?)star;
        }).ToArray();
        glitter.effectStartTime = 0.1f;
        container.SetActive(false);
        return container;
    }

    /// <summary>Grows from nothing past its size and settles.</summary>
    private static AnimationClip Pop(float seconds)
    {
        // One curve drives both axes, which keeps the picture's proportions.
        var curve = AnimationCurve.Linear((0f, 0f), (seconds * 0.7f, 1.15f), (seconds, 1f));
        return new AnimationClip("pop", seconds, [new FloatTrack("", AnimatedProperty.ScaleX, curve), new FloatTrack("", AnimatedProperty.ScaleY, curve)]);
    }

    /// <summary>Swells and settles twice.</summary>
    private static AnimationClip Pulse(float seconds)
    {
        // For 2 s the peaks of 1.12 fall at 0.5 and 1.5 s, with scale 1 at 0, 1 and 2 s.
        var curve = AnimationCurve.Linear((0f, 1f), (seconds * 0.25f, 1.12f), (seconds * 0.5f, 1f), (seconds * 0.75f, 1.12f), (seconds, 1f));
        return new AnimationClip("pulse", seconds, [new FloatTrack("", AnimatedProperty.ScaleX, curve), new FloatTrack("", AnimatedProperty.ScaleY, curve)]);
    }

    /// <summary>
    /// Adds a sprite by its name inside the Sprites folder. The size is a box the picture is fitted
    /// into, as its aspect is preserved, and it ignores pointer hits so that a celebration does not
    /// block the buttons beneath.
    /// </summary>
    private static Image Picture(GameObject parent, ResourceLibrary art, string name, string sprite, Vector2 size, Vector2 at)
    {
        var rect = parent.AddUiChild(name);
        rect.SizeDelta = size;
        rect.AnchoredPosition = at;
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = art.LoadSprite($"Sprites/{sprite}");
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Adds a centred, outlined text that also ignores pointer hits. It sets no value or colour;
    /// callers choose the colour.
    /// </summary>
    private static Text SceneText(GameObject parent, string name, float fontSize, Vector2 size, Vector2 at)
    {
        var rect = parent.AddUiChild(name);
        rect.SizeDelta = size;
        rect.AnchoredPosition = at;
        var text = rect.GameObject.AddComponent<Text>();
        text.FontSize = fontSize;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        text.Outline = new TextOutline(new Color(0.25f, 0.08f, 0f, 0.9f), 5f);
        return text;
    }
}
