using System.Globalization;
using System.Numerics;
using Platform.Audio;
using Platform.Objects;
using Platform.Tweens;
using Platform.UI.Widgets;

namespace Casino.Core.Widgets;

/// <summary>
/// Counts a text's number from one value to another in ticks of 0.08 s (12.5 a second), then
/// punches the text's scale and removes itself.
/// </summary>
public sealed class ScrollTextScript : Behaviour
{
    private const float TickSeconds = 0.08f;
    private const float TicksPerSecond = 12.5f;

    private float scrollStep;
    private float tempScore;
    private Text? scoreText;
    private float _initialScore;
    private float _difference;
    private AudioSource? clickSound;

    /// <summary>Adds a counting component to the text's object and starts it.</summary>
    public static void Scroll(Text text, int initialScore, int finalScore, float duration, float initialDelay) =>
        text.GameObject.AddComponent<ScrollTextScript>().ScrollTo(text, initialScore, finalScore, duration, initialDelay);

    /// <summary>As <see cref="Scroll(Text, int, int, float, float)"/>, playing <paramref name="clickSound"/> on every tick.</summary>
    public static void Scroll(Text text, int initialScore, int finalScore, float duration, float initialDelay, AudioSource clickSound)
    {
        var counter = text.GameObject.AddComponent<ScrollTextScript>();
        counter.AssignAudio(clickSound);
        counter.ScrollTo(text, initialScore, finalScore, duration, initialDelay);
    }

    /// <summary>Starts counting after <paramref name="initialDelay"/> seconds, so that the count takes <paramref name="duration"/> seconds.</summary>
    public void ScrollTo(Text text, int initialScore, int finalScore, float duration, float initialDelay)
    {
        _initialScore = initialScore;
        scoreText = text;
        _difference = finalScore - initialScore;
        scrollStep = _difference / (duration * TicksPerSecond);
        InvokeRepeating(nameof(ScrollTick), initialDelay, TickSeconds);
    }

    public void AssignAudio(AudioSource clickSound) => this.clickSound = clickSound;

    private void ScrollTick()
    {
        tempScore += scrollStep;
        clickSound?.Play();
        if (_difference >= 0f ? tempScore >= _difference : tempScore <= _difference)
        {
            tempScore = _difference;
            CancelInvoke(nameof(ScrollTick));
            scoreText!.Transform.PunchScale(new Vector3(0.2f), 1f);
            Engine.Destroy(this);
        }
        scoreText!.Value = ((long)(tempScore + _initialScore)).ToString(CultureInfo.InvariantCulture);
    }
}
