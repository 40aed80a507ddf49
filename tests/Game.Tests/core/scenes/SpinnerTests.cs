/*
 * Checks the simple loading spinner of LoadScene and the canvas it shares with the scene
 * transition. Stopping the spinner works in two steps, the ring at once and the layer 30 frames
 * later, and the canvas goes only when neither spinner nor transition shows.
 */
using Casino.Core.Scenes;

namespace Casino.Tests.Core.Scenes;

[Collection(GameCollection.Name)]
public sealed class SpinnerTests
{
    [Fact]
    public void Stopping_the_spinner_hides_its_ring_at_once_and_the_layer_half_a_second_later()
    {
        using var game = new GameHost().Start();
        var scenes = LoadScene.instance!;
        scenes.StartCoroutine(scenes.StartSimpleLoading());
        Assert.True(scenes.LoadingIntermediateCanvas.ActiveSelf);
        game.Host.Step(30);
        Assert.Equal(1f, scenes.SimpleLoadingCoin.Alpha);
        // The image is transparent yet active, so its ActiveSelf and not its alpha tells below
        // when the layer goes.
        Assert.Equal(0f, scenes.SimpleLoadingImage.Alpha);

        scenes.StartCoroutine(scenes.StopSimpleLoading());

        Assert.Equal(0f, scenes.SimpleLoadingCoin.Alpha);
        // Half a second is 30 frames. Stepping 29 and then one more pins the exact frame on which
        // the layer goes.
        game.Host.Step(29);
        Assert.True(scenes.SimpleLoadingImage.GameObject.ActiveSelf);
        game.Host.Step();
        Assert.False(scenes.SimpleLoadingImage.GameObject.ActiveSelf);
        Assert.False(scenes.LoadingIntermediateCanvas.ActiveSelf);
    }

    [Fact]
    public void The_shared_layer_stays_up_while_the_transition_or_the_spinner_still_shows()
    {
        using var game = new GameHost().Start();
        var host = game.Host;
        var scenes = LoadScene.instance!;
        // Without a scene load the transition ends by itself after 2 s in and 1 s out, about 180
        // frames, so it still shows when the spinner has stopped at frame 40.
        scenes.StartCoroutine(scenes.FadeInTransitionImage(false, -1, ""));
        scenes.StartCoroutine(scenes.StartSimpleLoading());
        host.Step(10);

        scenes.StartCoroutine(scenes.StopSimpleLoading());
        host.Step(30);
        Assert.False(scenes.SimpleLoadingImage.GameObject.ActiveSelf);
        Assert.True(scenes.LoadingIntermediateCanvas.ActiveSelf, "a spinner stop must not uncover a scene change");

        scenes.StartCoroutine(scenes.StartSimpleLoading());
        host.StepUntil("the transition to end", () => !scenes.TransitionImage.GameObject.ActiveSelf, 200);
        Assert.True(scenes.LoadingIntermediateCanvas.ActiveSelf, "the end of a transition must not hide the spinner");

        scenes.StartCoroutine(scenes.StopSimpleLoading());
        host.Step(30);
        Assert.False(scenes.LoadingIntermediateCanvas.ActiveSelf);
    }
}
