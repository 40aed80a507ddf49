/*
 * Checks how a toast's sprite alpha moves over one showing and carries over into the next.
 * NewToast builds the toast inactive and then activates it, so the first fade step has already run
 * when a test receives the sprite. The tests then count fixed frames of 1/60 s. Deactivation
 * lowers alpha by 1, and the next showing fades in from that leftover value.
 */
using Casino.Core.Widgets;
using Platform.Headless;
using Platform.World;

namespace Casino.Tests.Core.Widgets;

public class FadeoutToastTests
{
    private const float Frame = 1f / 60f;

    private static SpriteRenderer NewToast(HeadlessHost host)
    {
        host.Step();
        var go = host.Engine.CreateObject("Toast");
        go.SetActive(false);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Alpha = 0f;
        go.AddComponent<FadeoutToast>();
        go.SetActive(true);
        return sprite;
    }

    [Fact]
    public void Fades_in_at_twice_the_frame_time_holds_a_second_fades_out_and_deactivates()
    {
        using var host = new HeadlessHost();
        var sprite = NewToast(host);
        Assert.Equal(2 * Frame, sprite.Alpha, 4);
        // The activation step plus 14 more make 15 steps of 2/60, which is 0.5.
        host.Step(14);
        Assert.Equal(0.5f, sprite.Alpha, 4);

        host.StepUntil("the toast fully shown", () => sprite.Alpha >= 1f, 30);
        var shown = sprite.Alpha;
        host.Step(60);
        Assert.Equal(shown, sprite.Alpha);
        host.Step();
        Assert.Equal(shown - Frame, sprite.Alpha, 4);

        host.StepUntil("the toast hidden", () => !sprite.GameObject.ActiveSelf, 70);
        // Faded to 0 or just below, then lowered by 1 on deactivation.
        Assert.InRange(sprite.Alpha, -1f - Frame, -1f);
    }

    [Fact]
    public void A_showing_after_a_full_fade_out_starts_near_minus_one_and_stays_invisible_for_half_a_second()
    {
        using var host = new HeadlessHost();
        var sprite = NewToast(host);
        host.StepUntil("the toast hidden", () => !sprite.GameObject.ActiveSelf, 200);

        sprite.GameObject.SetActive(true);
        // From about -1, the activation step and 24 frames add 25 * 2/60 = 0.83, leaving about
        // -0.17.
        host.Step(24);
        Assert.InRange(sprite.Alpha, -0.2f, 0f);
        host.StepUntil("the toast visible again", () => sprite.Alpha > 0f, 12);
    }

    [Fact]
    public void A_toast_deactivated_at_full_alpha_starts_its_next_showing_at_zero()
    {
        using var host = new HeadlessHost();
        var sprite = NewToast(host);
        host.StepUntil("the toast fully shown", () => sprite.Alpha >= 1f, 30);
        host.Step(30);
        var shown = sprite.Alpha;

        sprite.GameObject.SetActive(false);
        Assert.Equal(shown - 1f, sprite.Alpha, 5);
        sprite.GameObject.SetActive(true);
        Assert.Equal(shown - 1f + 2 * Frame, sprite.Alpha, 5);
        host.Step(20);
        // Activation and 20 frames give 21 * 2/60 = 0.7, so the interrupted hold does not carry
        // over.
        Assert.InRange(sprite.Alpha, 0.6f, 0.8f);
    }
}
