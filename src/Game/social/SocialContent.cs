using Casino.Core;
using Casino.Net.Realtime;
using Casino.Social.Emoji;
using Casino.Social.Records;
using Newtonsoft.Json.Linq;
using Platform.Hosting;
using Platform.Resources;

namespace Casino.Social;

/// <summary>
/// The slot room's social values from content/Game/social.json: the size of the emoji set and the
/// canned chat lines, given to <see cref="SocketSpecificData"/> when a slot room is built.
/// </summary>
public static class SocialContent
{
    public const string FilePath = "Game/social.json";
    public const int DefaultEmojiCount = 12;
    public const int MaxEmojiCount = 12;

    public static void Apply(Engine engine)
    {
        if (SocketSpecificData.instance is not { } store) return;
        var file = SceneValueFile.Open(engine.GetService<ResourceLibrary>(), FilePath, engine.Log, "the built-in emoji set and no canned lines");
        store.mEmojiData = EmojiSet.Of(file.Whole("emojiCount", 1, MaxEmojiCount, DefaultEmojiCount));
        store.mTemplateDataList = new TemplateDataList { result = new TemplateDataDetail { template_details = CannedLines(file) } };
    }

    private static List<TemplateMessage_Details> CannedLines(SceneValueFile file)
    {
        if (file.Values is null) return [];
        if (file.Values["cannedLines"] is not JArray lines || lines.Any(l => l.Type != JTokenType.String))
        {
            file.Refuse("cannedLines must be a list of texts", "no canned lines");
            return [];
        }
        return lines.Select(l => new TemplateMessage_Details { template_Message = (string)l! }).ToList();
    }
}
