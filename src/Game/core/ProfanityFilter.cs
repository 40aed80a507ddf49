namespace Casino.Core;

/// <summary>The whole-word profanity test applied to chat and club messages before they are sent.</summary>
public static class ProfanityFilter
{
    /// <summary>
    /// True when a non-empty piece of <paramref name="message"/> split at spaces (U+0020 only), lower-cased,
    /// equals a list word lower-cased with its spaces removed. Punctuation stays part of a piece.
    /// </summary>
    public static bool ContainsProfanity(string message, IReadOnlyList<string> words)
    {
        foreach (var piece in message.Split(' '))
        {
            if (piece.Length == 0) continue;
            var lowered = piece.ToLowerInvariant();
            foreach (var word in words)
                if (lowered == word.ToLowerInvariant().Replace(" ", "")) return true;
        }
        return false;
    }

    /// <summary>The list file's words: its pieces between line feeds and carriage returns, in file order.</summary>
    public static List<string> ParseWordList(string body) => body.Split('\n', '\r').ToList();
}
