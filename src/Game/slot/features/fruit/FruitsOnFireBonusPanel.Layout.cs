/*
 * Builds the fruit bonus popup's whole object tree in code and hands the running parts to the
 * objects that drive it. Build calls one helper per piece; each helper creates its objects, sets
 * their starting state and returns the component or list that Build stores on the panel or its
 * wheel. Order matters: the header must exist before the fruit labels that hang from it, and the
 * wheel before the references set on it. List positions carry meaning, since a sector's index is
 * its number in FruitWheelRules and a label's index is that of its multiplier.
 */
using System.Numerics;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Lobby;
using Platform.Audio;
using Platform.Drawing;
using Platform.Objects;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Slot.Features.Fruit;

// The popup's pieces: the ember body, the header with the four fruits, the wheel with its sector
// marks and SPIN hub, the six multiplier labels and the total with its COLLECT.
public sealed partial class FruitsOnFireBonusPanel
{
    /// <summary>
    /// Each name serves as the displayed text, part of the child's object name and the end of the
    /// sprite path ("Sprites/fruit_bonus_banana"), so renaming an entry also needs a sprite of the
    /// new name.
    /// </summary>
    public static readonly string[] FruitNames = ["banana", "grapes", "strawberry", "watermelon"];

    private static readonly Vector2 BodySize = new(1500, 760);
    private const float HeaderHiddenY = 300f;
    /// <summary>
    /// Half of the header's height of 180, the part standing above the body when the banner
    /// straddles its top edge. Total adds it twice because a centred shade grows both ways: 760 +
    /// 180 = 940 high, 90 more at the top and 90 at the bottom.
    /// </summary>
    private const float HeaderOverhang = 90f;
    private const float WheelX = -390f;
    private const float WheelY = -40f;
    private const float RimSize = 600f;
    private const float FaceSize = 525f;
    private const float MarkRadius = 172f;
    private const float LabelX = 360f;
    /// <summary>
    /// Plates are 90 high, so a step of 96 leaves a gap of 6. The glow is 100 high and reaches 5
    /// past its plate on either side, just short of the neighbour.
    /// </summary>
    private const float LabelStep = 96f;
    private const float LabelBottom = -290f;

    /// <summary>The middles of the sectors' turn ranges, clockwise from the top; sector 0 spans the top.</summary>
    private static readonly float[] SectorMiddles = [359f, 58.15f, 118.8f, 179.65f, 240.5f, 300.5f];

    private static readonly Color Cream = new(1f, 0.93f, 0.72f);
    private static readonly Color Flame = new(1f, 0.72f, 0.2f);

    internal static FruitsOnFireBonusPanel Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<FruitsOnFireBonusPanel>(entry, BodySize);
        var body = panel.MainPopUp.GameObject;
        // The panel's own image is reskinned rather than covered by a second one. Sliced type
        // keeps the sprite's corners unstretched at the body's size.
        if (body.GetComponent<Image>() is { } frame)
        {
            frame.Sprite = builder.Library.LoadSprite("Sprites/fruit_bonus_body");
            frame.Type = ImageType.Sliced;
        }
        // One load feeds both the panel's auto-spin wait and the wheel's multipliers, so the two
        // come from the same reading of the file.
        var values = FruitBonusValues.Load(body.Engine);
        panel.bonus_WinSelectionTiemout = values.bonus_WinSelectionTiemout;
        var caption = SceneUi.AddText(body, "Caption", "TURN THE HOT CHANCE WHEEL!", 42, new Vector2(660, 70), new Vector2(LabelX, 262));
        caption.Color = Flame;
        panel.BonusHotChance_Panel = Header(body);
        panel.Wheel = BuildWheel(body, values);
        // BuildWheel receives no panel, so the wheel's link back to its popup is made here.
        panel.Wheel.Panel = panel;
        panel.Wheel.Fruit_LabelsObjs = FruitLabels(panel.BonusHotChance_Panel.GameObject);
        panel.Wheel.won_LabelsObjs = Labels(body);
        (panel.TotalBonusChipsPopUp, panel.totalChipsFromBonus_Text) = Total(body, panel);
        return panel;
    }

    /// <summary>The banner straddling the body's top edge; it waits above it until it slides in.</summary>
    private static RectTransform Header(GameObject body)
    {
        var header = SceneUi.AddImage(body, "BonusHotChance_Panel", "Sprites/fruit_bonus_header", new Vector2(1180, 180)).RectTransform;
        // Both anchors sit on the middle of the body's top edge, so Y counts from that edge: 0
        // straddles it and 300 lies clear above it. Sliding in needs a change of Y alone.
        header.AnchorMin = header.AnchorMax = new Vector2(0.5f, 1);
        header.AnchoredPosition = new Vector2(0, HeaderHiddenY);
        return header;
    }

    private static List<FruitsOnFireFruitLabel> FruitLabels(GameObject header)
    {
        var list = new List<FruitsOnFireFruitLabel>();
        for (var i = 0; i < FruitNames.Length; i++)
        {
            var holder = header.AddUiChild($"Fruit_{FruitNames[i]}");
            (holder.SizeDelta, holder.AnchoredPosition) = (new Vector2(240, 170), new Vector2(-420 + i * 280, 0));
            var label = holder.GameObject.AddComponent<FruitsOnFireFruitLabel>();
            label.Fruit_Image = SceneUi.AddImage(holder.GameObject, "Fruit_Image", $"Sprites/fruit_bonus_{FruitNames[i]}", new Vector2(120, 120));
            label.Fruit_Image.RectTransform.AnchoredPosition = new Vector2(0, 18);
            label.Fruit_Animator = holder.GameObject.AddComponent<FruitBonusBlink>();
            label.Fruit_Animator.Target = label.Fruit_Image;
            // The same picture tinted nearly black lies over the fruit, so the dimming follows its
            // outline. It is an object of its own because the blink rewrites the alpha of
            // Fruit_Image.
            var dim = SceneUi.AddImage(holder.GameObject, "Unhighlight_Image", $"Sprites/fruit_bonus_{FruitNames[i]}", new Vector2(120, 120));
            (dim.RectTransform.AnchoredPosition, dim.Color) = (new Vector2(0, 18), new Color(0.12f, 0.05f, 0.04f, 0.8f));
            label.Unhighlight_Image = dim.GameObject;
            label.Fruit_Text = SceneUi.AddText(holder.GameObject, "Fruit_Text", FruitNames[i], 30, new Vector2(240, 44), new Vector2(0, -56));
            label.Fruit_Text.Color = Cream;
            // Every fruit starts dimmed until one is selected. The call comes after the fields are
            // filled, since it skips null ones silently.
            label.Unhighlight();
            list.Add(label);
        }
        return list;
    }

    private static HotChanceWheelManager BuildWheel(GameObject body, FruitBonusValues values)
    {
        var root = body.AddUiChild("HotChanceWheel");
        (root.SizeDelta, root.AnchoredPosition) = (new Vector2(RimSize, RimSize), new Vector2(WheelX, WheelY));
        var wheel = root.GameObject.AddComponent<HotChanceWheelManager>();
        // The spread makes a new collection, so the wheel does not share the list held by the
        // static default values.
        wheel.won_ValueMultiplier = [.. values.won_ValueMultiplier];
        var glow = SceneUi.AddImage(root.GameObject, "Glow", "Sprites/glow", new Vector2(RimSize * 1.3f, RimSize * 1.3f));
        glow.Color = new Color(1f, 0.45f, 0.1f, 0.5f);
        // The sector marks are children of this face and turn with it. Glow, rim, pointer and hub
        // are its siblings, so its rotation leaves them still.
        var face = SceneUi.AddImage(root.GameObject, "Circle", "Sprites/fruit_wheel_face", new Vector2(FaceSize, FaceSize));
        wheel.Circle = face.RectTransform;
        wheel._bonusValueList = Sectors(face.GameObject);
        SceneUi.AddImage(root.GameObject, "Rim", "Sprites/wheel_rim", new Vector2(RimSize, RimSize));
        var pointer = SceneUi.AddImage(root.GameObject, "Pointer", "Sprites/wheel_pointer", new Vector2(84, 119));
        pointer.RectTransform.AnchoredPosition = new Vector2(0, RimSize / 2 - 20);
        var hub = SceneUi.AddImage(root.GameObject, "Spin_Button", "Sprites/wheel_hub", new Vector2(170, 170));
        wheel.Spin_Button = hub.GameObject.AddComponent<Button>();
        wheel.Spin_Button.OnClick.AddListener(wheel.Spin_ButtonEvent);
        SceneUi.AddText(hub.GameObject, "Text", "SPIN", 42, new Vector2(160, 70)).Color = Cream;
        var sounds = root.GameObject;
        wheel.SpinSound = SoundManager.Source(sounds.AddChild("SpinSound"), "Sounds/wheel_spin.wav", AudioGroup.Effects, false);
        wheel.UpSound = SoundManager.Source(sounds.AddChild("UpSound"), "Sounds/fruit_wheel_up.wav", AudioGroup.Effects, false);
        wheel.CollectSound = SoundManager.Source(sounds.AddChild("CollectSound"), "Sounds/fruit_wheel_collect.wav", AudioGroup.Effects, false);
        return wheel;
    }

    /// <summary>Each sector's two marks sit on the face along its middle, pointing outward, and turn with it.</summary>
    private static List<FruitsOnFireRewardObj> Sectors(GameObject face)
    {
        var list = new List<FruitsOnFireRewardObj>();
        for (var i = 0; i < FruitWheelRules.SectorCount; i++)
        {
            var holder = face.AddUiChild($"Sector{i}");
            // Angles run clockwise from the top, hence sine for X, cosine for Y and a negative
            // rotation. Sector 1 at 58.15 degrees lands near (146, 91), upper right. A stop angle
            // of 55 rests at 305, which is sector 5; its mark at 300.5 then stands 4.5 degrees
            // short of the top, under the pointer.
            var middle = SectorMiddles[i] * MathF.PI / 180;
            (holder.SizeDelta, holder.AnchoredPosition, holder.LocalRotation) =
                (new Vector2(110, 110), new Vector2(MathF.Sin(middle), MathF.Cos(middle)) * MarkRadius, -SectorMiddles[i]);
            var sector = holder.GameObject.AddComponent<FruitsOnFireRewardObj>();
            sector.ArrowObj = SceneUi.AddImage(holder.GameObject, "ArrowObj", "Sprites/fruit_wheel_arrow", new Vector2(88, 100)).GameObject;
            sector.CollectObj = SceneUi.AddImage(holder.GameObject, "CollectObj", "Sprites/fruit_wheel_collect", new Vector2(100, 100)).GameObject;
            // Sector 0 starts on collect and the other five on their arrow, matching PlayBonus,
            // where sector 0 counts as used from the start.
            sector.ShowArrow(i > 0);
            list.Add(sector);
        }
        return list;
    }

    /// <summary>Six plates stacked upward, label 0 lowest; each lights over its plate when reached.</summary>
    private static List<FruitsOnFireWonLabelObj> Labels(GameObject body)
    {
        var list = new List<FruitsOnFireWonLabelObj>();
        for (var i = 0; i < FruitBonusValues.LabelCount; i++)
        {
            var plate = SceneUi.AddImage(body, $"WonLabel{i}", "Sprites/fruit_label_plate", new Vector2(660, 90));
            // Label 0 sits at -290 and label 5 at -290 + 5 * 96 = 190, so higher plates stand for
            // later multipliers.
            plate.RectTransform.AnchoredPosition = new Vector2(LabelX, LabelBottom + i * LabelStep);
            var label = plate.GameObject.AddComponent<FruitsOnFireWonLabelObj>();
            label.index = i;
            label.Highlight_Image = SceneUi.AddImage(plate.GameObject, "Highlight_Image", "Sprites/fruit_label_glow", new Vector2(680, 100));
            label.Highlight_Animator = plate.GameObject.AddComponent<FruitBonusBlink>();
            label.Highlight_Animator.Target = label.Highlight_Image;
            label.Label_Text = SceneUi.AddText(plate.GameObject, "Label_Text", "", 44, new Vector2(620, 80));
            label.Label_Text.Color = Cream;
            // Hides the glow and stops its pulse. Before Highlight_Image is assigned this would do
            // nothing, and the glow would stay on.
            label.Highlight(false);
            list.Add(label);
        }
        return list;
    }

    /// <summary>The prize over a dimmed panel, with COLLECT to end the bonus.</summary>
    private static (GameObject, Text) Total(GameObject body, FruitsOnFireBonusPanel panel)
    {
        // The shade reaches over the header, which stands out of the body.
        var shade = SceneUi.AddImage(body, nameof(TotalBonusChipsPopUp), null, BodySize + new Vector2(0, 2 * HeaderOverhang));
        shade.Color = new Color(0, 0, 0, 0.6f);
        var plate = SceneUi.AddImage(shade.GameObject, "Plate", "Sprites/fruit_bonus_body", new Vector2(900, 480));
        SceneUi.AddText(plate.GameObject, "Title", "FRUIT BONUS WIN", 56, new Vector2(820, 80), new Vector2(0, 150)).Color = Flame;
        var amount = SceneUi.AddText(plate.GameObject, nameof(totalChipsFromBonus_Text), "", 96, new Vector2(820, 130), new Vector2(0, 30));
        amount.Color = new Color(1f, 0.86f, 0.35f);
        var collect = SceneUi.AddButton(plate.GameObject, "CollectBtn", "COLLECT", "Sprites/button_green", new Vector2(0, -140));
        collect.OnClick.AddListener(panel.BonusRoundClose);
        // Hidden once its children are in place; the amount is still empty and must be written
        // before the total is shown.
        shade.GameObject.SetActive(false);
        return (shade.GameObject, amount);
    }
}
