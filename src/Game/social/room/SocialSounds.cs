using Casino.Lobby;
using Platform.Audio;
using Platform.Objects;

namespace Casino.Social.Room;

/// <summary>The room's social sounds, at the saved effects volume: a like's pop, a gift's whoosh, an emoji's boing, a chat line's ping.</summary>
public sealed class SocialSounds : Behaviour
{
    public enum Kind { Like, Gift, Emoji, Chat }

    public static SocialSounds? instance;

    private readonly Dictionary<Kind, AudioSource> _sources = new();

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    public static void Play(Kind kind)
    {
        if (instance?._sources.GetValueOrDefault(kind) is { } source) source.Play();
    }

    internal static void Create(GameObject parent)
    {
        var holder = parent.AddChild(nameof(SocialSounds));
        var sounds = holder.AddComponent<SocialSounds>();
        foreach (var (kind, clip) in new[] { (Kind.Like, "like_pop"), (Kind.Gift, "gift_whoosh"), (Kind.Emoji, "emoji_pop"), (Kind.Chat, "chat_ping") })
            sounds._sources[kind] = SoundManager.Source(holder.AddChild(clip), $"Sounds/{clip}.wav", AudioGroup.Effects, loop: false);
    }
}
