/*
 * Checks the scrolling arithmetic for one axis without any UI: Measure sets the sizes and the
 * start, moves and normalised positions change the offset, and Track and Coast handle speed.
 */
using Platform.UI.Logic;

namespace Platform.Tests.UI.Logic;

public class ScrollAxisTests
{
    /// <summary>Steps: "move:d" moves by d, "norm:n" sets the normalised position.</summary>
    [Theory]
    [InlineData(1000f, 300f, 0f, "move:200", 200f, 2f / 7f)]
    [InlineData(1000f, 300f, 0f, "move:200|move:-500", 0f, 0f)]
    [InlineData(1000f, 300f, 0f, "move:5000", 700f, 1f)]
    [InlineData(1000f, 300f, 0f, "norm:0.5", 350f, 0.5f)]
    [InlineData(1000f, 300f, 900f, "", 700f, 1f)]
    [InlineData(200f, 300f, 50f, "move:100", 0f, 0f)]
    public void Offsets_stay_within_the_hidden_part(float content, float view, float start, string steps, float offset, float normalized)
    {
        var axis = new ScrollAxis();
        axis.Measure(content, view, start);
        foreach (var step in steps.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            // Both prefixes are five characters long, so one cut serves for either.
            var value = float.Parse(step[5..], System.Globalization.CultureInfo.InvariantCulture);
            if (step.StartsWith("move:")) axis.MoveBy(value);
            else axis.Normalized = value;
        }
        Assert.Equal(offset, axis.Offset, 0.01f);
        Assert.Equal(normalized, axis.Normalized, 0.001f);
    }

    [Fact]
    public void A_drag_sets_the_speed_and_coasting_slows_it_until_it_stops_or_meets_an_end()
    {
        var axis = new ScrollAxis();
        axis.Measure(10000f, 300f, 0f);
        axis.Track(30f, 1f / 60f);
        // 30 in a sixtieth of a second is 1800 per second, but a single call from rest takes over
        // only a sixth of it, 300.
        Assert.Equal(300f, axis.Velocity, 0.01f);

        var frames = 0;
        while (axis.Coast(1f / 60f, 0.135f)) frames++;
        Assert.InRange(frames, 60, 600);
        Assert.Equal(0f, axis.Velocity);
        Assert.InRange(axis.Offset, 100f, 200f);

        axis.Measure(1000f, 300f, 690f);
        // About 20 in one frame with only 10 left: the offset stops at 700 and the speed drops to
        // 0, yet the call still returns true because it moved.
        axis.Velocity = 1200f;
        Assert.True(axis.Coast(1f / 60f, 0.135f));
        Assert.Equal(700f, axis.Offset);
        Assert.Equal(0f, axis.Velocity);
    }
}
