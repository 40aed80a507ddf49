using System.Collections;

namespace Casino.Core.Scenes;

public sealed partial class LoadScene
{
    private const float SpinnerSeconds = 0.5f;

    /// <summary>Shows the spinner: its layer stays transparent, its ring fades in over 0.5 s.</summary>
    public IEnumerator StartSimpleLoading()
    {
        LoadingIntermediateCanvas.SetActive(true);
        SimpleLoadingImage.Alpha = 0f;
        SimpleLoadingImage.GameObject.SetActive(true);
        var alpha = SimpleLoadingCoin.Alpha;
        double t = 0;
        while (!Reached(t, SpinnerSeconds))
        {
            t += Time.DeltaTime;
            alpha = Lerp(alpha, 1f, t / SpinnerSeconds);
            SimpleLoadingCoin.Alpha = alpha;
            yield return null;
        }
    }

    /// <summary>
    /// Hides the spinner: fades layer and ring from the layer's alpha (0, so the ring vanishes at
    /// once), then after 0.5 s hides the layer. Harmless when the spinner is not showing.
    /// </summary>
    public IEnumerator StopSimpleLoading()
    {
        var alpha = SimpleLoadingImage.Alpha;
        double t = 0;
        while (!Reached(t, SpinnerSeconds))
        {
            t += Time.DeltaTime;
            alpha = Lerp(alpha, 0f, t / SpinnerSeconds);
            SimpleLoadingImage.Alpha = alpha;
            SimpleLoadingCoin.Alpha = alpha;
            yield return null;
        }
        SimpleLoadingImage.GameObject.SetActive(false);
        HideOverlayLayerWhenIdle();
    }
}
