using System.Collections;
using Casino.Core.Popups;
using Platform.Drawing;
using Platform.Objects;
using Platform.Timing;

namespace Casino.Core.Scenes;

public sealed partial class LoadScene
{
    private const float FadeInSeconds = 2f;
    private const float FadeOutSeconds = 1f;

    /// <summary>
    /// The scene change: covers the screen over 2 s, then with <paramref name="loadScene"/> loads
    /// scene <paramref name="sceneIndex"/> (<see cref="LoadAsyncScene"/>), otherwise fades out again.
    /// Pass "" as the theme except for the slot room.
    /// </summary>
    public IEnumerator FadeInTransitionImage(bool loadScene, int sceneIndex, string theme_name)
    {
        yield return CoverScreen(theme_name);
        StartCoroutine(loadScene ? LoadAsyncScene(sceneIndex) : FadeOutTransitionImage(true));
    }

    /// <summary>The same fade-in, followed by the tutorial's load (<see cref="LoadAsyncTutorialScene"/>).</summary>
    public IEnumerator FadeInTransitionImageTutorial(bool loadScene, int sceneIndex, string theme_name)
    {
        yield return CoverScreen(theme_name);
        StartCoroutine(loadScene ? LoadAsyncTutorialScene(sceneIndex) : FadeOutTransitionImage(true));
    }

    /// <summary>
    /// Removes the transition over 1 s, first closing every common popup at once when
    /// <paramref name="disablePopUps"/>; then hides it and raises <see cref="mLoadingTransitionComplete"/>.
    /// </summary>
    public IEnumerator FadeOutTransitionImage(bool disablePopUps)
    {
        if (disablePopUps && CommonPopUpsManager.instance is not null)
            CommonPopUpsManager.instance!.DisableAllCommonPopUpsWithDelay(false, false, -1);
        var alpha = TransitionImage.Alpha;
        double t = 0;
        while (!Reached(t, FadeOutSeconds))
        {
            t += Time.DeltaTime;
            alpha = Lerp(alpha, 0f, t / FadeOutSeconds);
            SetTransitionAlpha(alpha);
            yield return null;
        }
        TransitionImage.GameObject.SetActive(false);
        HideOverlayLayerWhenIdle();
        mLoadingTransitionComplete?.Invoke();
    }

    /// <summary>Fade-in steps 1 to 3: shows the layer and the picture at alpha 0, stores the theme, and fades in over 2 s.</summary>
    private IEnumerator CoverScreen(string theme_name)
    {
        LoadingIntermediateCanvas.SetActive(true);
        var alpha = 0f;
        SetTransitionAlpha(alpha);
        TransitionImage.GameObject.SetActive(true);
        theme_Name = theme_name;
        double t = 0;
        while (!Reached(t, FadeInSeconds))
        {
            t += Time.DeltaTime;
            alpha = Lerp(alpha, 1f, t / FadeInSeconds);
            SetTransitionAlpha(alpha);
            yield return null;
        }
    }

    /// <summary>The picture and its coin, white-tinted (their own colours) at <paramref name="alpha"/>.</summary>
    private void SetTransitionAlpha(float alpha)
    {
        TransitionImage.Color = Color.White.WithAlpha(alpha);
        LoadingCoin.Color = Color.White.WithAlpha(alpha);
    }

    /// <summary>The transition and the spinner share the layer: it goes only when neither shows.</summary>
    private void HideOverlayLayerWhenIdle()
    {
        if (TransitionImage.GameObject.ActiveSelf || SimpleLoadingImage.GameObject.ActiveSelf) return;
        LoadingIntermediateCanvas.SetActive(false);
    }

    /// <summary>The first frame that finds the elapsed time at or beyond the duration ends a fade (frame times summed, within the clock's tolerance).</summary>
    private static bool Reached(double elapsed, float seconds) => elapsed + FrameClock.Tolerance >= seconds;

    private static float Lerp(float from, float to, double factor) => from + (to - from) * (float)Math.Clamp(factor, 0.0, 1.0);
}
