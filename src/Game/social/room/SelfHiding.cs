using Platform.Objects;

namespace Casino.Social.Room;

/// <summary>A chat bubble: hides itself 5 s after it is shown; showing it again starts the 5 s again.</summary>
public sealed class OtherChatPopjScript : Behaviour
{
    public const float ShownSeconds = 5f;

    protected override void OnEnable()
    {
        CancelInvoke();
        Invoke(nameof(EventToOffChatPopUp), ShownSeconds);
    }

    public void EventToOffChatPopUp() => GameObject.SetActive(false);
}

/// <summary>A chat notice (an unread badge): hides itself 5 s after it is shown.</summary>
public sealed class OtherChatNotifyScript : Behaviour
{
    protected override void OnEnable()
    {
        CancelInvoke();
        Invoke(nameof(EventToOffChatNotify), OtherChatPopjScript.ShownSeconds);
    }

    public void EventToOffChatNotify() => GameObject.SetActive(false);
}
