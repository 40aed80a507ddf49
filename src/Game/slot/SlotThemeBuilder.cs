using System.Numerics;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Slot.Features;
using Platform.Drawing;
using Platform.Hosting;
using Platform.Objects;
using Platform.Resources;
using Platform.World;

namespace Casino.Slot;

/// <summary>
/// Builds a theme's slot machine from its folder (a downloaded package or a built-in theme): the
/// slot screen, the paytable and line set, the feature orchestrator with the grid size, the room
/// background, the reel set with its columns, the reel window and the reel area that takes the
/// touches. Content that fails its checks is refused with a log line and nothing is built.
/// </summary>
public static partial class SlotThemeBuilder
{
    /// <summary>Height of the room background in theme units: it covers screens up to 2.2 times as wide as high.</summary>
    private const float BackgroundHeight = 12.5f;

    /// <summary>Frame picture pixels per theme unit: the size of its border around the window.</summary>
    private const float FramePixelsPerUnit = 120f;

    /// <summary>Where the middle of the reel window sits, in theme units above the theme's origin.</summary>
    private const float WindowCentreY = -0.3f;

    /// <summary>The glow of a highlighted cell, as large as this many row spacings.</summary>
    private const float GlowRows = 1.1f;

    private const string GlowSprite = "Sprites/glow";
    private const string ReelAreaName = "ReelArea";
    private const string ReelAreaTag = "GAME";
    private static readonly Color PlainBackground = new(0.08f, 0.06f, 0.14f);

    /// <summary>The theme's root, named <paramref name="theme"/>, or null (logged) when its content is refused.</summary>
    public static GameObject? Build(Engine engine, string folder, string theme)
    {
        var files = new ThemeFolder(folder, theme, engine.Log);
        var reels = ReelsFile.Read(files.ReadText(ReelsFile.FileName), $"Theme \"{theme}\": {ReelsFile.FileName}", engine.Log);
        if (reels is null) return null;
        var paytable = PayTableFile.Read(files.ReadText(PayTableFile.FileName), $"Theme \"{theme}\": {PayTableFile.FileName}",
            reels.columnno, reels.rowno, engine.Log);
        if (paytable is null) return null;

        var root = engine.CreateObject(theme);
        // The slot screen wakes last, once its values and its reel area are set: it sizes the camera when enabled.
        var screen = root.AddChild(nameof(SlotManager));
        screen.SetActive(false);
        var slot = screen.AddComponent<SlotManager>();
        paytable.ApplyTo(slot);
        if (engine.TryGetService<SceneSettings>() is { } scenes) FitCameraSizes(slot, scenes.SlotCameraSize);
        paytable.Build(root);
        AddReelMachine(root, reels, files);
        slot.column_BG_Object = AddReelArea(root, reels);
        slot.winningBlackBG = AddWinPresentation(root, reels);
        if (theme == SlotManager.VisitingTheEarthTheme) DrazoBuilder.Build(root, files, theme);
        Features.Pickers.FreeSpinPickerBuilder.Build(slot, files, theme);
        AddPayStrip(root, reels, theme);
        screen.SetActive(true);
        return root;
    }

    /// <summary>
    /// The scene's camera size is the normal size of this kind of device (tablet or phone); the other
    /// sizes keep their proportion to it, so the expanded view zooms as much as from the default sizes.
    /// </summary>
    private static void FitCameraSizes(SlotManager slot, float sceneCameraSize)
    {
        var tablet = CommonPopUpsManager.instance is not null && CommonPopUpsManager.instance!.IsTablet();
        var scale = sceneCameraSize / (tablet ? slot.slotCamTabVersionNormalFOV : slot.slotCamNormalFOV);
        slot.slotCamNormalFOV *= scale;
        slot.slotCamExpandedFOV *= scale;
        slot.slotCamTabVersionNormalFOV *= scale;
        slot.slotCamTabVersionExpandedFOV *= scale;
    }

    /// <summary>The reel area: a touch box tagged "GAME" over the reel window (all columns, the visible rows).</summary>
    private static GameObject AddReelArea(GameObject root, ReelsFile reels)
    {
        var area = root.AddChild(ReelAreaName);
        area.Tag = ReelAreaTag;
        area.Transform.LocalPosition = new Vector3(0f, WindowCentreY, 0f);
        area.AddComponent<BoxCollider2D>().Size = new Vector2(reels.columnno * reels.columnSpacing, reels.rowno * reels.verticalGap);
        return area;
    }

    /// <summary>Under <paramref name="root"/>: the feature orchestrator, the background, the reel set and the reel window, in the order they start.</summary>
    internal static void AddReelMachine(GameObject root, ReelsFile reels, ThemeFolder files)
    {
        AddOperations(root, reels);
        var background = AddBackground(root, files);
        AddReels(root, reels, files);
        var window = root.AddChild(nameof(ReelWindow)).AddComponent<ReelWindow>();
        window.background = background;
        if (files.Picture("frame", "the reels have no frame") is { } frame)
            window.frame = new Sprite("frame", frame, border: files.BorderOf("frame"), pixelsPerUnit: FramePixelsPerUnit);
    }

    private static void AddOperations(GameObject root, ReelsFile reels)
    {
        var operations = root.AddChild(nameof(GameOperations_Col)).AddComponent<GameOperations_Col>();
        operations.columnno = reels.columnno;
        operations.rowno = reels.rowno;
        operations.noOfItemsInAColumn = reels.noOfItemsInAColumn;
    }

    private static SpriteRenderer AddBackground(GameObject root, ThemeFolder files)
    {
        var image = files.Picture("background", "a plain background is drawn")
            ?? new Texture("background", ThemeFolder.Plain(16, 9, PlainBackground));
        var renderer = root.AddChild("Background").AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite("background", image, pixelsPerUnit: image.Height / BackgroundHeight);
        return renderer;
    }

    /// <summary>The reel set, placed so that the window's middle row lands on <see cref="WindowCentreY"/>, and its columns side by side.</summary>
    private static void AddReels(GameObject root, ReelsFile file, ThemeFolder files)
    {
        var reelSet = root.AddChild("Reels");
        var middleRow = (file.rowno + 1) / 2f;
        reelSet.Transform.LocalPosition = new Vector3(0f, WindowCentreY - file.verticalGap * (1 - middleRow) + SlotItem.DefaultGapAdjust, 0f);
        var reels = reelSet.AddComponent<ColumnManager>();
        reels.spinSpeed = file.spinSpeed;
        reels.verticalGap = file.verticalGap;
        reels.timeOfSpin = file.timeOfSpin;
        reels.slotItemTemplate = new SlotItemTemplate(root.Engine.GetService<ResourceLibrary>().LoadSprite(GlowSprite), file.verticalGap * GlowRows);
        var sets = file.Sets.Select(set => new SlotItemObj
        {
            slotItemObjDetail = set.Select(e => new SlotItemObjDetail(e.animationIndex, files.Symbol(e.sprite, e.animationIndex, file.symbolSize), e.itemType)).ToArray(),
        }).ToArray();
        (reels._SlotItemNormalObj, reels._SlotItemDuringFreeSpinObj, reels._SlotItemFreeSpinObj) = (sets[0], sets[1], sets[2]);
        (reels._SlotItemHugeWinObj, reels._SlotItemJackpotObj, reels._SlotItemFruitsBonusObj) = (sets[3], sets[4], sets[5]);
        reels.columnScripts = Enumerable.Range(0, file.columnno).Select(i =>
        {
            var column = reelSet.AddChild($"Column {i}");
            column.Transform.LocalPosition = new Vector3((i - (file.columnno - 1) / 2f) * file.columnSpacing, 0f, 0f);
            return column.AddComponent<ColumnScript>();
        }).ToArray();
    }
}
