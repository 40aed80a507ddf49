using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Net.Realtime;
using Casino.Net.Rest;
using Platform.Objects;
using Platform.UI.Widgets;

namespace Casino.Social.Profile;

/// <summary>
/// A level-progress slider: the lobby record's level percentage outside the slot room, the room's
/// own percentage in it, used as sent (the slider's range is the scene's). Drawn 0.05 s after it
/// is enabled and at each progress notification of the lobby and own-profile replies while enabled.
/// </summary>
public sealed class PlayerProgressScript : Behaviour
{
    protected override void OnEnable()
    {
        APIResponse.mProfileProgressDataFetched += UpdatedPlayerProgressData;
        Invoke(nameof(UpdatedPlayerProgressData), 0.05f);
    }

    protected override void OnDisable() => APIResponse.mProfileProgressDataFetched -= UpdatedPlayerProgressData;

    public void UpdatedPlayerProgressData()
    {
        if (GetComponent<Slider>() is not { } slider) return;
        var inRoom = Engine.Scenes.ActiveScene.BuildIndex == GameSceneRegistry.SlotRoom;
        var value = inRoom
            ? SocketSpecificData.instance?.mUserJoinedRoomData.result.own_details.percentage ?? 0
            : AppSpecficData.instance?.lobbySlotGameDetailsData.data.user_details.level_percentage ?? 0;
        // A value from the wire that is no number would leave the bar undrawable.
        slider.Value = float.IsFinite(value) ? value : slider.MinValue;
    }
}
