/*
 * Judges one character at a time against the text already in the field and keeps no state of its
 * own. TextEditState.Insert removes the selection, then calls Accept at the caret for each
 * character and inserts what comes back, so later characters of a paste are judged against the
 * earlier ones. A null skips just that character, and the rest of the paste goes on.
 */
namespace Platform.UI.Logic;

/// <summary>Decides whether a typed or pasted character goes into an input field, and in what case.</summary>
internal static class CharacterFilter
{
    private const string EmailSpecials = "!#$%&'*+-/=?^_`{|}~";

    /// <summary>The character to insert at <paramref name="position"/> of <paramref name="text"/>, or null to refuse it.</summary>
    public static char? Accept(ContentType type, string text, int position, char c)
    {
        // Comes before the switch so that line feeds and tabs drop out even for types that
        // otherwise take everything.
        if (char.IsControl(c)) return null;
        return type switch
        {
            ContentType.IntegerNumber => Number(text, position, c, allowPoint: false),
            ContentType.DecimalNumber => Number(text, position, c, allowPoint: true),
            ContentType.Alphanumeric => IsAsciiLetterOrDigit(c) ? c : null,
            ContentType.Name => Name(text, position, c),
            ContentType.EmailAddress => Email(text, position, c),
            _ => c,
        };
    }

    private static char? Number(string text, int position, char c, bool allowPoint)
    {
        // Nothing goes in front of a minus sign.
        if (position == 0 && text.Length > 0 && text[0] == '-') return null;
        if (char.IsAsciiDigit(c)) return c;
        // Pasting "1-2" into an empty field gives "12", as the minus arrives at position 1.
        if (c == '-' && position == 0) return c;
        if (c == '.' && allowPoint && !text.Contains('.')) return c;
        return null;
    }

    private static char? Name(string text, int position, char c)
    {
        var before = position > 0 ? text[position - 1] : ' ';
        var after = position < text.Length ? text[position] : '\n';
        if (char.IsLetter(c))
        {
            if (before == ' ') return char.ToUpperInvariant(c);
            // After an apostrophe the typed case stays: "o'NEIL" becomes "O'Neil".
            return before == '\'' ? c : char.ToLowerInvariant(c);
        }
        if (c == '\'') return before is not (' ' or '\'') && after != '\'' && !text.Contains('\'') ? c : null;
        if (c == ' ') return before is not (' ' or '\'') && after is not (' ' or '\'') ? c : null;
        return null;
    }

    private static char? Email(string text, int position, char c)
    {
        if (IsAsciiLetterOrDigit(c)) return c;
        if (c == '@') return text.Contains('@') ? null : c;
        if (c == '.')
        {
            var before = position > 0 ? text[position - 1] : ' ';
            var after = position < text.Length ? text[position] : '\n';
            // Looks at both neighbours, since a caret placed before an existing dot could also
            // make a pair.
            return before != '.' && after != '.' ? c : null;
        }
        return EmailSpecials.Contains(c) ? c : null;
    }

    private static bool IsAsciiLetterOrDigit(char c) => char.IsAsciiLetterOrDigit(c);
}
