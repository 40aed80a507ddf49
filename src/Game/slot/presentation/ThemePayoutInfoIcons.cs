using System.Numerics;
using Casino.Slot.Hud;
using Platform.Drawing;
using Platform.Objects;
using Platform.UI;
using Platform.UI.Widgets;
using Platform.World;

namespace Casino.Slot.Presentation;

/// <summary>
/// A theme's own pay strip above the reels: one sprite per column showing the symbols of the line
/// on display, and its "PAYS " text. The text sits on a small canvas of its own and follows the
/// strip's place on screen, so it stays on the plate whatever the camera does.
/// </summary>
public abstract class ThemePayoutInfoIcons : Behaviour
{
    private const string PerLineWinPrefix = "PAYS ";

    /// <summary>The text's size as a share of the strip's height on screen.</summary>
    private const float TextShareOfStrip = 0.42f;

    public Text? perLineWinText;

    /// <summary>Where on the strip the text goes, in the world.</summary>
    public GameObject? perLineWinTextAnchor;

    /// <summary>The strip's height in world units (the text is sized from it).</summary>
    public float stripHeight = 1f;

    /// <summary>The largest side of an icon, in world units.</summary>
    public float iconSize = 0.5f;

    /// <summary>The theme's icons, column by column.</summary>
    public abstract GameObject[] PayIcons { get; }

    /// <summary>Whether the strip is part of the layout on screen.</summary>
    protected virtual bool OnScreen => true;

    /// <summary>The holders of the theme on show (at most one).</summary>
    public static IEnumerable<ThemePayoutInfoIcons> Present()
    {
        if (JackpotThemePayoutInfoIcons.instance is not null) yield return JackpotThemePayoutInfoIcons.instance!;
        if (SpaceThemePayoutInfoIcons.instance is not null) yield return SpaceThemePayoutInfoIcons.instance!;
    }

    /// <summary>The text shows "PAYS " and the amount a line pays.</summary>
    public void ShowWinAmountPerLine(string winAmount)
    {
        if (!OnScreen || perLineWinText is null) return;
        perLineWinText.Value = PerLineWinPrefix + winAmount;
        perLineWinText.GameObject.SetActive(true);
        FollowStrip();
    }

    /// <summary>Icon <paramref name="index"/> shows <paramref name="symbol"/>, fitted to its well.</summary>
    public void ShowIcon(int index, Sprite? symbol)
    {
        if (!OnScreen || index >= PayIcons.Length || PayIcons[index] is not { IsAlive: true } icon) return;
        icon.SetActive(true);
        if (icon.GetComponent<SpriteRenderer>() is not { } picture) return;
        picture.Sprite = symbol;
        var size = symbol is null ? Vector2.One : symbol.Size / symbol.PixelsPerUnit;
        var scale = iconSize / MathF.Max(MathF.Max(size.X, size.Y), 0.001f);
        icon.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>The icon at <paramref name="index"/> hidden (no icon there: nothing).</summary>
    public void HideIcon(int index)
    {
        if (index < PayIcons.Length && PayIcons[index] is { IsAlive: true } icon) icon.SetActive(false);
    }

    public void HideIcons()
    {
        for (var i = 0; i < PayIcons.Length; i++) HideIcon(i);
    }

    public void HidePerLineWinText()
    {
        if (perLineWinText is { GameObject.IsAlive: true }) perLineWinText.GameObject.SetActive(false);
    }

    /// <summary>Icons and text hidden.</summary>
    public void HideAll()
    {
        HideIcons();
        HidePerLineWinText();
    }

    protected override void Update()
    {
        if (perLineWinText is { GameObject.ActiveSelf: true }) FollowStrip();
    }

    /// <summary>The text placed over its anchor as the slot camera sees it, sized to the strip.</summary>
    private void FollowStrip()
    {
        if (perLineWinText is null || perLineWinTextAnchor is null) return;
        if (Engine.TryGetService<WorldRegistry>()?.MainCamera is not { } camera) return;
        var screen = camera.WorldToScreenPoint(perLineWinTextAnchor.Transform.Position);
        perLineWinText.RectTransform.AnchoredPosition = new Vector2(screen.X, screen.Y);
        perLineWinText.FontSize = stripHeight * camera.PixelsPerUnit * TextShareOfStrip;
    }
}

/// <summary>The pay strip of "VLM JACKPOTS" and its tutorial.</summary>
public sealed class JackpotThemePayoutInfoIcons : ThemePayoutInfoIcons
{
    public static JackpotThemePayoutInfoIcons? instance;

    public GameObject[] JackpotTheme_PayIcons = [];

    public override GameObject[] PayIcons => JackpotTheme_PayIcons;

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);
}

/// <summary>The pay strip of "SPACE": part of the default layout only.</summary>
public sealed class SpaceThemePayoutInfoIcons : ThemePayoutInfoIcons
{
    public static SpaceThemePayoutInfoIcons? instance;

    public GameObject[] SpaceTheme_PayIcons = [];

    public override GameObject[] PayIcons => SpaceTheme_PayIcons;

    protected override bool OnScreen => GameOperationUIManager_Script.instance?.isSlotNormal ?? true;

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);
}
