/*
 * Checks the number a text shows while ScrollTextScript counts it from one value to another.
 * Scroll takes the text, start, end, duration and delay, with an optional sound, and its component
 * stays on the text until the count ends. Record steps the host and keeps the text frame by frame,
 * so the tests can name the exact frame of a tick. Expected values follow from a tick of 0.08 s,
 * or 4.8 frames, which is why ticks fall four or five frames apart.
 */
using System.Numerics;
using Casino.Core.Widgets;
using Platform.Audio;
using Platform.Headless;
using Platform.UI.Widgets;

namespace Casino.Tests.Core.Widgets;

public class ScrollTextScriptTests
{
    private static Text NewText(HeadlessHost host)
    {
        host.Step();
        return host.Engine.CreateObject("Score").AddComponent<Text>();
    }

    /// <summary>The text after each of <paramref name="frames"/> frames, index 1 for the first.</summary>
    private static string[] Record(HeadlessHost host, Text text, int frames)
    {
        var seen = new string[frames + 1];
        // Index 0 holds the text before any step, so the other indexes equal frame numbers.
        seen[0] = text.Value;
        for (var i = 1; i <= frames; i++)
        {
            host.Step();
            seen[i] = text.Value;
        }
        return seen;
    }

    [Fact]
    public void Counts_up_by_a_step_each_0_08_s_truncating_and_ends_on_the_final_value()
    {
        using var host = new HeadlessHost();
        var text = NewText(host);
        ScrollTextScript.Scroll(text, 0, 25, 0.8f, 0f); // 2.5 a tick, ticks on frames 1, 5, 10, 15, 20, 24, 29, 34, 39, 44
        var seen = Record(host, text, 44);

        // The running value keeps its fraction and only the display is cut: 2.5 shows "2", the
        // next tick 5 shows "5", then 7.5 shows "7".
        Assert.Equal(("2", "2", "5", "7", "15"), (seen[1], seen[4], seen[5], seen[10], seen[24]));
        Assert.Equal(("22", "25"), (seen[43], seen[44]));
        Assert.Null(text.GetComponent<ScrollTextScript>());
    }

    [Fact]
    public void Counts_down_after_the_delay_truncating_toward_zero()
    {
        using var host = new HeadlessHost();
        var text = NewText(host);
        ScrollTextScript.Scroll(text, 0, -10, 0.64f, 0.5f); // -1.25 a tick, on frames 30, 35, 40, 45, 50, 54, 59, 64
        var seen = Record(host, text, 63);

        // The delay of 0.5 s is 30 frames, so the text is still empty on frame 29. Cutting goes
        // toward zero: -1.25 shows "-1" and -3.75 shows "-3".
        Assert.Equal(("", "-1", "-2", "-3", "-5"), (seen[29], seen[30], seen[35], seen[40], seen[45]));
        Assert.Equal("-8", seen[63]);
        Assert.NotNull(text.GetComponent<ScrollTextScript>());
        host.Step();
        Assert.Equal("-10", text.Value);
        Assert.Null(text.GetComponent<ScrollTextScript>());
    }

    [Fact]
    public void Counting_from_100_to_100_ends_on_the_first_tick_with_its_sound_showing_100()
    {
        using var host = new HeadlessHost();
        var text = NewText(host);
        var sound = host.Engine.CreateObject("Tick").AddComponent<AudioSource>();
        // 4410 samples at 44100 Hz last 0.1 s, long enough to be still playing after one frame.
        sound.Clip = new AudioClip("tick", new short[4410], 44100, 1);
        ScrollTextScript.Scroll(text, 100, 100, 1f, 0f, sound);

        host.Step();
        Assert.Equal("100", text.Value);
        Assert.True(sound.IsPlaying);
        Assert.Null(text.GetComponent<ScrollTextScript>());
    }

    [Fact]
    public void The_end_punches_the_texts_scale_for_a_second_and_leaves_it_as_it_was()
    {
        using var host = new HeadlessHost();
        var text = NewText(host);
        ScrollTextScript.Scroll(text, 0, 5, 0.1f, 0f);
        host.StepUntil("the count to end", () => text.GetComponent<ScrollTextScript>() is null, 30);

        var scales = new List<Vector3>();
        for (var i = 0; i < 60; i++)
        {
            host.Step();
            scales.Add(text.Transform.LocalScale);
        }
        Assert.Contains(scales, s => s.X > 1.05f && s.Y > 1.05f && s.Z > 1.05f);
        // The comparison is exact, so the scale must be restored to one, not merely come close to
        // it.
        Assert.Equal(Vector3.One, scales[^1]);
        Assert.Equal("5", text.Value);
    }
}
