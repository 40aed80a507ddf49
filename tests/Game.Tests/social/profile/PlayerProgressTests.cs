/*
 * Follows the level-progress slider from the lobby record to the screen without a server.
 * PlayerProgressScript copies level_percentage into the Slider on its object, once shortly after
 * it shows and again whenever mProfileProgressDataFetched is raised, so changing the record alone
 * moves nothing.
 */
using Casino.Core.State;
using Casino.Net.Rest;
using Casino.Social.Profile;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Tests.Social.Profile;

/// <summary>The level-progress slider outside the slot room: the lobby record's percentage as sent, shortly after it shows and at each progress notification.</summary>
[Collection(GameCollection.Name)]
public sealed class PlayerProgressTests
{
    [Fact]
    public void The_slider_takes_the_lobby_percentage_after_it_shows_and_again_when_told_and_a_value_that_is_no_number_empties_it()
    {
        using var game = new GameHost().Start();
        var lobby = AppSpecficData.instance!.lobbySlotGameDetailsData.data.user_details;
        lobby.level_percentage = 37.5f;
        var bar = game.Host.Engine.CreateObject("Bar");
        bar.AddComponent<RectTransform>();
        var slider = bar.AddComponent<Slider>();
        (slider.MinValue, slider.MaxValue) = (0, 100);
        // Added last, so that the slider it fills and the 0 to 100 range are already in place.
        bar.AddComponent<PlayerProgressScript>();
        // Still 0 with 37.5 in the record: the first fill comes a moment later and not on adding
        // the component.
        Assert.Equal(0, slider.Value);

        game.Host.StepSeconds(0.1);
        Assert.Equal(37.5f, slider.Value);

        lobby.level_percentage = 80;
        APIResponse.mProfileProgressDataFetched?.Invoke();
        Assert.Equal(80, slider.Value);

        // NaN has no place on a slider and would spoil its value, so it has to end as 0.
        lobby.level_percentage = float.NaN;
        APIResponse.mProfileProgressDataFetched?.Invoke();
        Assert.Equal(0, slider.Value);

        // A hidden bar must not react. The slider stood at 0 before, so a value of 12 here would
        // show that it was still listening.
        bar.SetActive(false);
        lobby.level_percentage = 12;
        APIResponse.mProfileProgressDataFetched?.Invoke();
        Assert.Equal(0, slider.Value);
    }
}
