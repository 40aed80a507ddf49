using System.Numerics;
using Casino.Core.Scenes;
using Platform.Drawing;
using Platform.Objects;
using Platform.UI;

namespace Casino.Lobby;

// The countdown plate on the lobby screen (top right, under the header), hidden until a countdown runs.
public sealed partial class DailySpinCheck
{
    internal static DailySpinCheck Build(GameObject screen)
    {
        var plate = SceneUi.AddImage(screen, "DailyBonusCountdown", "Sprites/input_field", new Vector2(360, 96));
        var rect = plate.RectTransform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(1, 1);
        // Below the header, clear of its buttons.
        rect.AnchoredPosition = new Vector2(-30, -150);
        SceneUi.AddText(plate.GameObject, "Caption", "NEXT DAILY BONUS", 24, new Vector2(340, 34), new Vector2(0, 22));
        var label = SceneUi.AddText(plate.GameObject, "CounterShowLabel", "", 40, new Vector2(340, 50), new Vector2(0, -16));
        label.Color = new Color(1f, 0.86f, 0.35f);
        plate.GameObject.SetActive(false);
        var check = screen.AddComponent<DailySpinCheck>();
        (check.CounterShowContainer, check.CounterShowLabel) = (plate.GameObject, label);
        return check;
    }
}
