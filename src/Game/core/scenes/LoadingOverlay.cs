using System.Numerics;
using Platform.Drawing;
using Platform.Hosting;
using Platform.Objects;
using Platform.Resources;
using Platform.Tweens;
using Platform.UI.Widgets;

namespace Casino.Core.Scenes;

/// <summary>
/// The overlay layer of <see cref="LoadScene"/>, on the host's overlay scene (part of no game scene)
/// with a canvas above every popup: the full-screen transition picture with its turning coin, and
/// the spinner's transparent full-screen layer with its spinning ring. Both pictures block the
/// pointer while shown. Everything starts hidden.
/// </summary>
internal sealed record LoadingOverlay(GameObject Layer, Image TransitionImage, Image LoadingCoin, Image SimpleLoadingImage, Image SimpleLoadingCoin)
{
    public static LoadingOverlay Build(Engine engine, OverlaySettings settings)
    {
        var layer = engine.CreateObject("LoadingIntermediateCanvas", engine.Scenes.OverlayScene);
        SceneUi.AddCanvas(layer, settings.SortOrder);

        var transition = SceneUi.AddImage(layer, "TransitionImage", settings.TransitionImage);
        var coin = SceneUi.AddImage(transition.GameObject, "LoadingCoin", settings.CoinFrames[0], new Vector2(160, 160));
        coin.RectTransform.AnchoredPosition = new Vector2(0, -300);
        coin.RaycastTarget = false;
        var turning = coin.GameObject.AddComponent<TurningCoin>();
        var library = engine.GetService<ResourceLibrary>();
        turning.Frames = settings.CoinFrames.Select(library.LoadSprite).OfType<Sprite>().ToList();
        turning.FramesPerSecond = settings.CoinFramesPerSecond;

        var spinnerLayer = SceneUi.AddImage(layer, "SimpleLoadingImage", null);
        spinnerLayer.Alpha = 0f;
        var spinner = SceneUi.AddImage(spinnerLayer.GameObject, "SimpleLoadingCoin", settings.Spinner, new Vector2(128, 128));
        spinner.Alpha = 0f;
        spinner.RaycastTarget = false;
        spinner.Transform.TweenRotation(-360f, 1f / settings.SpinnerTurnsPerSecond).SetEase(Ease.Linear).SetLoops(-1);

        transition.GameObject.SetActive(false);
        spinnerLayer.GameObject.SetActive(false);
        layer.SetActive(false);
        return new LoadingOverlay(layer, transition, coin, spinnerLayer, spinner);
    }
}
