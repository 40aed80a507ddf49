using System.Numerics;
using Casino.Social.Emoji;
using Platform.Objects;
using Platform.UI.Widgets;

namespace Casino.Social.Room;

/// <summary>
/// An emoji shown over a picture (a seat's, or the own one over the HUD): each time it is shown it
/// takes the emoji 0.1 s later, plays it (a bounce) for 5 s and hides. An emoji number outside
/// the set shows nothing.
/// </summary>
public sealed class OthersEmojiObjScript : Behaviour
{
    public const float StartDelay = 0.1f;
    public const float PlaySeconds = 5f;

    public Image gift_Img = null!;

    /// <summary>The emoji the seat was told; the display reads its source instead.</summary>
    public int Emoji_ID;

    /// <summary>Where the emoji to show is read when the display starts (the latest payload of its event).</summary>
    public Func<int> EmojiSource = () => 0;

    private float _playing = -1f;

    protected override void OnEnable()
    {
        gift_Img.Enabled = false;
        _playing = -1f;
        CancelInvoke();
        Invoke(nameof(Init), StartDelay);
    }

    public void Init()
    {
        var id = EmojiSource();
        if (!EmojiSet.IsValid(id))
        {
            GameObject.SetActive(false);
            return;
        }
        gift_Img.Sprite = EmojiSet.Sprite(Engine, id);
        gift_Img.Enabled = true;
        _playing = 0f;
        SocialSounds.Play(SocialSounds.Kind.Emoji);
        Invoke(nameof(EventToOffEmojiObj), PlaySeconds);
    }

    public void EventToOffEmojiObj()
    {
        gift_Img.Sprite = null;
        GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (_playing < 0f) return;
        _playing += Time.DeltaTime;
        var bounce = 1f + 0.12f * MathF.Abs(MathF.Sin(_playing * 5f));
        gift_Img.RectTransform.LocalScale = new Vector3(bounce, bounce, 1f);
    }
}
