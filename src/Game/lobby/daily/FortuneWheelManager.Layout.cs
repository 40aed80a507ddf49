/*
 * Assembles the fortune wheel and fills the fields the spinning code works with: the face to turn,
 * the sector values, the count-up's start, the prize text and two sounds. The amounts are children
 * of the face and so turn with it, while rim, hub, pointer and prize plate hang on the root and
 * stay still. SectorLabels places the amounts from SectorBounds, so the printed numbers follow the
 * same ranges. Either sound may be null.
 */
using System.Numerics;
using Casino.Core.Scenes;
using Platform.Audio;
using Platform.Drawing;
using Platform.Objects;
using Platform.Resources;
using Platform.UI;

namespace Casino.Lobby;

// The wheel's pieces: rim, turning face with the sector amounts, hub, pointer, prize plate, sounds.
public sealed partial class FortuneWheelManager
{
    /// <summary>
    /// These sizes depend on each other. The face is 660 * 0.88 = 580.8 across, a radius of about
    /// 290; labels 200 long centred at 185 run from 85 to 285, inside the face and clear of the
    /// hub's radius of 65.
    /// </summary>
    private const float RimSize = 660f;
    private const float FaceShare = 0.88f;
    private const float LabelRadius = 185f;

    /// <summary>Builds the wheel under <paramref name="parent"/>; it is the object <c>Wheel_Obj</c>.</summary>
    internal static FortuneWheelManager Build(GameObject parent, DailyBonusContent content)
    {
        var root = parent.AddUiChild("Wheel_Obj");
        root.SizeDelta = new Vector2(RimSize, RimSize);
        root.AnchoredPosition = new Vector2(0, 70);
        var wheel = root.GameObject.AddComponent<FortuneWheelManager>();
        var glow = SceneUi.AddImage(root.GameObject, "Glow", "Sprites/glow", new Vector2(RimSize * 1.35f, RimSize * 1.35f));
        glow.Color = new Color(1f, 0.75f, 0.25f, 0.45f);
        var face = SceneUi.AddImage(root.GameObject, "Circle", "Sprites/wheel_face", new Vector2(RimSize * FaceShare, RimSize * FaceShare));
        wheel.Circle = face.RectTransform;
        wheel._bonusValueList = SectorLabels(face.GameObject, content.WheelValues);
        wheel.PreviousCoinsAmount = content.PreviousCoinsAmount;
        SceneUi.AddImage(root.GameObject, "Rim", "Sprites/wheel_rim", new Vector2(RimSize, RimSize));
        SceneUi.AddImage(root.GameObject, "Hub", "Sprites/wheel_hub", new Vector2(130, 130));
        var pointer = SceneUi.AddImage(root.GameObject, "Pointer", "Sprites/wheel_pointer", new Vector2(84, 119));
        // The centre lies at 330 - 20 = 310, so the 119 high pointer reaches from about 250 to 370
        // and overlaps the face's edge.
        pointer.RectTransform.AnchoredPosition = new Vector2(0, RimSize / 2 - 20);
        var plate = SceneUi.AddImage(root.GameObject, "CoinsPlate", "Sprites/input_field", new Vector2(380, 76));
        plate.RectTransform.AnchoredPosition = new Vector2(0, -RimSize / 2 - 40);
        wheel.CurrentCoinsText = SceneUi.AddText(plate.GameObject, "CurrentCoinsText", "0", 46, new Vector2(360, 70));
        wheel.CurrentCoinsText.Color = new Color(1f, 0.88f, 0.4f);
        wheel.SpinSound = Sound(root.GameObject, "Sounds/wheel_spin.wav");
        wheel.WinSound = Sound(root.GameObject, "Sounds/wheel_win.wav");
        return wheel;
    }

    /// <summary>
    /// One amount per sector, read outward along the sector's middle. The wheel turns
    /// counter-clockwise by z, which brings the point z degrees clockwise from the top under the
    /// pointer; sector i's middle therefore lies clockwise from the top by the middle of its range.
    /// Index 0 (the star slice) carries no amount.
    /// </summary>
    private static List<BonusWheelValue> SectorLabels(GameObject face, List<int> values)
    {
        var list = new List<BonusWheelValue>();
        for (var i = 0; i < values.Count; i++)
        {
            var label = face.AddUiChild($"Sector{i}");
            var value = label.GameObject.AddComponent<BonusWheelValue>();
            value.Value = values[i];
            // Added before the skip below, so a list index stays equal to its sector number even
            // for entries without a label.
            list.Add(value);
            if (i == 0 || i >= SectorBounds.Length) continue;
            // If a sector ran from 30 to 50 degrees, its middle would be 40: the label sits at
            // (sin 40, cos 40) * 185, about (119, 142), turned by 90 - 40 = 50 degrees so that it
            // reads outward.
            var middle = (SectorBounds[i - 1] + SectorBounds[i]) / 2 * MathF.PI / 180;
            label.SizeDelta = new Vector2(200, 44);
            label.AnchoredPosition = new Vector2(MathF.Sin(middle), MathF.Cos(middle)) * LabelRadius;
            label.LocalRotation = 90 - middle * 180 / MathF.PI;
            var text = label.GameObject.AddComponent<Platform.UI.Widgets.Text>();
            (text.FontSize, text.Alignment, text.RaycastTarget) = (34, TextAnchor.MiddleCenter, false);
            text.Outline = new Platform.UI.Widgets.TextOutline(Color.Black.WithAlpha(0.75f), 2.5f);
            // Written here as well because BonusWheelValue fills its text only on being enabled,
            // and that component was added before its value and this text existed.
            text.Value = Grouped(values[i]);
        }
        return list;
    }

    /// <summary>
    /// Returns null for a file that cannot be loaded, without a log line, or cannot be decoded,
    /// with a warning; users of the two sound fields must allow for null.
    /// </summary>
    private static AudioSource? Sound(GameObject owner, string path)
    {
        var engine = owner.Engine;
        if (engine.GetService<ResourceLibrary>().LoadBytes(path) is not { } bytes) return null;
        if (!WavDecoder.TryDecode(System.IO.Path.GetFileNameWithoutExtension(path), bytes, out var clip, out var error))
        {
            engine.Log.Warning($"<color=red>Sound {path} not loaded: {error}; the wheel stays silent there</color>");
            return null;
        }
        var source = owner.AddComponent<AudioSource>();
        (source.PlayOnAwake, source.Clip) = (false, clip);
        return source;
    }
}
