using System.Collections;
using System.Numerics;
using Platform.Drawing;
using Platform.Timing;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Core.Popups;

/// <summary>
/// The two panel fades, run as routines on the panel. Each step adds the frame time and moves the
/// body's scale (and on the way out the background's alpha) toward its end by the share
/// elapsed / 0.4 s of the distance left; the step that reaches 0.4 s writes the end values exactly.
/// </summary>
internal static class PopUpFades
{
    public const double Duration = 0.4;

    public static IEnumerator FadeIn(FrameClock clock, Image background, RectTransform body, float scale, float alpha)
    {
        body.LocalScale = Vector3.Zero;
        var target = new Vector3(scale);
        double elapsed = 0;
        while (!Ended(elapsed))
        {
            elapsed += clock.DeltaTime;
            background.Color = Color.White.WithAlpha(alpha);
            body.LocalScale = Toward(body.LocalScale, target, elapsed);
            yield return null;
        }
    }

    public static IEnumerator FadeOut(FrameClock clock, Image background, RectTransform body)
    {
        var alpha = background.Color.A;
        double elapsed = 0;
        while (!Ended(elapsed))
        {
            elapsed += clock.DeltaTime;
            alpha = Ended(elapsed) ? 0f : alpha - alpha * Share(elapsed);
            background.Color = Color.White.WithAlpha(alpha);
            body.LocalScale = Toward(body.LocalScale, Vector3.Zero, elapsed);
            yield return null;
        }
    }

    // Frame times are floats; the tolerance keeps 24 steps of 1/60 s from falling a hair short of 0.4 s.
    private static bool Ended(double elapsed) => elapsed + FrameClock.Tolerance >= Duration;

    private static float Share(double elapsed) => (float)(elapsed / Duration);

    private static Vector3 Toward(Vector3 from, Vector3 to, double elapsed) =>
        Ended(elapsed) ? to : Vector3.Lerp(from, to, Share(elapsed));
}
