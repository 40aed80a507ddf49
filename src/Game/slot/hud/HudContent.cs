using Casino.Core;
using Platform.Hosting;
using Platform.Json;
using Platform.Resources;

namespace Casino.Slot.Hud;

/// <summary>
/// The slot HUD's scene values, from "Game/hud.json": its canvas order, the inactivity time, the
/// slot camera's height per layout, the size of the expanded layout's panels and the art. A file
/// that cannot be used is logged and the values here apply.
/// </summary>
public sealed class HudContent
{
    public const string FilePath = "Game/hud.json";

    public int SortOrder = 100;
    public float inactiveEndTimeLimit = 600f;
    public float slotCamNormalHeight;
    public float slotCamExpandedHeight = -0.3f;

    /// <summary>The expanded layout's panels are the default ones at this size, so the bigger reels get more room.</summary>
    public float ExpandedScale = 0.85f;

    public HudArt Art = new();

    /// <summary>Reads the file; the canvas must draw above the reels (order 0) and below the game popups at <paramref name="popUpSortOrder"/>.</summary>
    public static HudContent Load(Engine engine, int popUpSortOrder)
    {
        const string builtIn = "the built-in HUD values apply";
        var file = SceneValueFile.Open(engine.GetService<ResourceLibrary>(), FilePath, engine.Log, builtIn);
        if (file.Values is null) return new HudContent();
        var read = new JsonRecords(engine.Log).Read<HudContent>(file.Values);
        var problem = read.Problem(popUpSortOrder);
        if (problem.Length == 0) return read;
        file.Refuse(problem, builtIn);
        return new HudContent();
    }

    private string Problem(int popUpSortOrder)
    {
        if (SortOrder <= 0 || SortOrder >= popUpSortOrder) return $"SortOrder must lie between 0 and the game popups' {popUpSortOrder}";
        if (!(inactiveEndTimeLimit > 0)) return "inactiveEndTimeLimit must be a number of seconds above 0";
        if (!float.IsFinite(slotCamNormalHeight) || !float.IsFinite(slotCamExpandedHeight)) return "the camera heights must be numbers";
        if (!(ExpandedScale is > 0 and <= 1)) return "ExpandedScale must lie above 0 and at most 1";
        return Art.MissingName() is { } missing ? $"Art.{missing} names no sprite" : "";
    }
}

/// <summary>The sprites the HUD is drawn with, by resource path.</summary>
public sealed class HudArt
{
    public string Panel = "Sprites/panel";
    public string Plate = "Sprites/input_field";
    public string Button = "Sprites/button_gold";
    public string RoundButton = "Sprites/hud_round";
    public string Mark = "Sprites/rounded_rect";
    public string Badge = "Sprites/circle";
    public string Coin = "Sprites/coin_0";
    public string LevelTrack = "Sprites/progress_bg";
    public string LevelFill = "Sprites/progress_fill";
    public string SpinNormal = "Sprites/spin_button";
    public string AutoSpin = "Sprites/spin_button_auto";
    public string FreeSpin = "Sprites/spin_button_free";
    public string NoticeFrame = "Sprites/popup";
    public string NoticeButton = "Sprites/button_green";
    public string Dim = "Sprites/dim";
    public HudIcons Icons = new();

    internal string? MissingName() =>
        Named().Concat(Icons.Named()).FirstOrDefault(n => n.Path.Length == 0).Name;

    private IEnumerable<(string Name, string Path)> Named() =>
    [
        (nameof(Panel), Panel), (nameof(Plate), Plate), (nameof(Button), Button), (nameof(RoundButton), RoundButton),
        (nameof(Mark), Mark), (nameof(Badge), Badge), (nameof(Coin), Coin), (nameof(LevelTrack), LevelTrack),
        (nameof(LevelFill), LevelFill), (nameof(SpinNormal), SpinNormal), (nameof(AutoSpin), AutoSpin),
        (nameof(FreeSpin), FreeSpin), (nameof(NoticeFrame), NoticeFrame), (nameof(NoticeButton), NoticeButton), (nameof(Dim), Dim),
    ];
}

/// <summary>The icons on the HUD's round buttons.</summary>
public sealed class HudIcons
{
    public string Chat = "Sprites/icon_chat";
    public string Emoji = "Sprites/icon_emoji";
    public string Settings = "Sprites/icon_settings";
    public string Shop = "Sprites/icon_shop";
    public string PayTable = "Sprites/icon_paytable";
    public string Wheel = "Sprites/icon_wheel";
    public string Home = "Sprites/icon_home";
    public string Expand = "Sprites/icon_expand";
    public string Collapse = "Sprites/icon_collapse";
    public string Profile = "Sprites/icon_profile";
    public string Minus = "Sprites/icon_minus";
    public string Plus = "Sprites/icon_plus";

    internal IEnumerable<(string Name, string Path)> Named() =>
    [
        ("Icons." + nameof(Chat), Chat), ("Icons." + nameof(Emoji), Emoji), ("Icons." + nameof(Settings), Settings),
        ("Icons." + nameof(Shop), Shop), ("Icons." + nameof(PayTable), PayTable), ("Icons." + nameof(Wheel), Wheel),
        ("Icons." + nameof(Home), Home), ("Icons." + nameof(Expand), Expand), ("Icons." + nameof(Collapse), Collapse),
        ("Icons." + nameof(Profile), Profile), ("Icons." + nameof(Minus), Minus), ("Icons." + nameof(Plus), Plus),
    ];
}
