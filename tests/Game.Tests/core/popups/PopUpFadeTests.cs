using Casino.Core.Popups;

namespace Casino.Tests.Core.Popups;

/// <summary>Frame n is at n/60 s: a fade's 24th step reaches 0.4 s; a close's deactivation comes 48 frames after the request.</summary>
[Collection(GameCollection.Name)]
public sealed class PopUpFadeTests
{
    private const int Message = GenericContentPanelScript.PopUpIndex;

    [Theory]
    [InlineData(1920, 1080, 1.3f)]   // not wide: the second value of 1.1 / 1.3
    [InlineData(2400, 1080, 1.1f)]   // more than twice as wide as high: the first
    public void FadeInSetsTheAlphaAtOnceAndReachesItsScaleExactlyOnItsLastStep(int width, int height, float scale)
    {
        using var game = GameHost.WithCommonPopUps(width, height);
        var panel = game.Panel(Message);
        game.Common.OpenCommonPopUp(Message, true);
        Assert.Equal(0.5f, PopUpAssert.Alpha(panel));
        Assert.Equal(scale / 24, PopUpAssert.Scale(panel), 1e-5f);

        game.Host.Step(5);
        Assert.Equal(scale * (1 - Remaining(6)), PopUpAssert.Scale(panel), 1e-5f);
        game.Host.Step(6);
        Assert.True(PopUpAssert.Scale(panel) < scale, "still growing after 12 of 24 steps");
        game.Host.Step(12);
        Assert.Equal(scale, PopUpAssert.Scale(panel));
        game.Host.Step(10);
        Assert.Equal((scale, 0.5f), (PopUpAssert.Scale(panel), PopUpAssert.Alpha(panel)));
    }

    /// <summary>The share of the distance left after <paramref name="steps"/> steps that each cover elapsed / 0.4 s of the rest.</summary>
    private static float Remaining(int steps)
    {
        var left = 1.0;
        for (var k = 1; k <= steps; k++) left *= 1 - k / 24.0;
        return (float)left;
    }

    [Fact]
    public void FadeOutReachesZeroOnItsLastStepAndThePanelGoesAtTheCloseDelay()
    {
        using var game = GameHost.WithCommonPopUps();
        var panel = game.Panel(Message);
        game.Common.OpenCommonPopUp(Message, true);
        game.Host.Step(30);
        game.Common.DisableAllCommonPopUpsWithDelay(true, true, Message);
        Assert.InRange(PopUpAssert.Alpha(panel), 0.47f, 0.49f);

        game.Host.Step(22);
        Assert.True(PopUpAssert.Scale(panel) > 0 && PopUpAssert.Alpha(panel) > 0, "not yet at 0.4 s");
        game.Host.Step();
        Assert.Equal((0f, 0f), (PopUpAssert.Scale(panel), PopUpAssert.Alpha(panel)));
        game.Host.Step(24);
        Assert.True(panel.GameObject.ActiveSelf, "shows until 0.8 s");
        game.Host.Step();
        Assert.False(panel.GameObject.ActiveSelf);
    }
}
