using Casino.Core.State;
using Casino.Net.Rest;
using Platform.Objects;
using Platform.UI.Widgets;

namespace Casino.Lobby;

/// <summary>The header's level bar: shows the lobby record's level percentage when it starts and whenever the lobby or profile data changed it.</summary>
public sealed class LevelProgressSlider : Behaviour
{
    public Slider Bar = null!;

    protected override void OnEnable() => APIResponse.mProfileProgressDataFetched += Show;

    protected override void OnDisable() => APIResponse.mProfileProgressDataFetched -= Show;

    protected override void Start() => Show();

    public void Show()
    {
        var percentage = AppSpecficData.instance?.lobbySlotGameDetailsData.data.user_details.level_percentage ?? 0;
        Bar.Value = Math.Clamp(float.IsFinite(percentage) ? percentage / 100f : 0, 0, 1);
    }
}
