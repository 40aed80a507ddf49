/*
 * Assembles the loading widgets under a given screen object in dependency order: track, fill area,
 * fill, slider, then chip. The controller comes last because it is handed the finished slider and
 * chip object, and the caller receives it.
 */
using System.Numerics;
using Casino.Core.Scenes;
using Platform.Objects;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Core.Startup;

/// <summary>Builds the start screen's turning chip and progress bar, and their controller.</summary>
internal static class LoadingProgressView
{
    private const float BarHeight = 36f;
    private const float ChipSize = 96f;

    public static LoadingProgressSc Build(GameObject screen, StartupContent values)
    {
        var track = SceneUi.AddImage(screen, "LoadProgress", "Sprites/progress_bg", new Vector2(values.progressBarWidth, BarHeight));
        track.RectTransform.AnchoredPosition = new Vector2(0, values.progressBarY);
        var fillArea = track.GameObject.AddUiChild("FillArea");
        fillArea.StretchToParent();
        var fill = SceneUi.AddImage(fillArea.GameObject, "Fill", "Sprites/progress_fill");
        var slider = track.GameObject.AddComponent<Slider>();
        // The slider only displays progress, so player input must not move it.
        slider.Interactable = false;
        slider.FillRect = fill.RectTransform;

        var chip = SceneUi.AddImage(screen, "LoadingChip", "Sprites/coin_0", new Vector2(ChipSize, ChipSize));
        // The chip's offset follows the bar's: with progressBarY at -240 it is -240 + 36 + 72 =
        // -132, so moving the bar moves both.
        chip.RectTransform.AnchoredPosition = new Vector2(0, values.progressBarY + BarHeight + ChipSize * 0.75f);
        chip.RaycastTarget = false;

        var controller = screen.AddComponent<LoadingProgressSc>();
        controller.LoadProgress = slider;
        controller.LoadingChip = chip.GameObject;
        return controller;
    }
}
