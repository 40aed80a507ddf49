using Casino.Net.Realtime;
using Casino.Social.Chat;
using Casino.Social.Records;
using Platform.Drawing;
using Platform.Hosting;
using Platform.Resources;

namespace Casino.Social.Emoji;

/// <summary>
/// The emoji set of the room: its size is the length of <see cref="SocketSpecificData.mEmojiData"/>'s
/// list (set with the scene), and emoji k is the built-in picture "Sprites/emoji_k".
/// </summary>
public static class EmojiSet
{
    public static int Count => SocketSpecificData.instance?.mEmojiData.result.emoji_details.Count ?? 0;

    /// <summary>Whether <paramref name="id"/> names an emoji of the set; numbers from the wire outside it are ignored.</summary>
    public static bool IsValid(int id) => ChatLines.IsEmoji(id, Count);

    public static Sprite? Sprite(Engine engine, int id) => engine.GetService<ResourceLibrary>().LoadSprite($"Sprites/emoji_{id}");

    /// <summary>The set of <paramref name="count"/> emoji, numbered 1 to count.</summary>
    public static EmojiData Of(int count) => new()
    {
        result = new EmojiData_Result { emoji_details = Enumerable.Range(1, count).Select(i => new Emoji_Details { emoji_id = i.ToString(System.Globalization.CultureInfo.InvariantCulture) }).ToList() },
    };
}
