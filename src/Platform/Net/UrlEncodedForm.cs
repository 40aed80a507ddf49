using System.Text;

namespace Platform.Net;

/// <summary>
/// Fields of an application/x-www-form-urlencoded body, kept in the order they were added.
/// Duplicate and empty names are allowed and sent as they are.
/// </summary>
public sealed class UrlEncodedForm
{
    private readonly List<KeyValuePair<string, string>> _fields = new();

    public IReadOnlyList<KeyValuePair<string, string>> Fields => _fields;

    /// <summary>Appends a field. A null value is sent as an empty text.</summary>
    public UrlEncodedForm Add(string name, string? value)
    {
        _fields.Add(new(name, value ?? ""));
        return this;
    }

    /// <summary>The body text: <c>name=value</c> pairs joined by '&amp;', each side escaped by <see cref="Escape"/>.</summary>
    public string Encode()
    {
        var body = new StringBuilder();
        foreach (var (name, value) in _fields)
        {
            if (body.Length > 0) body.Append('&');
            body.Append(Escape(name)).Append('=').Append(Escape(value));
        }
        return body.ToString();
    }

    /// <summary>
    /// Escapes text the way browsers encode form fields: UTF-8 bytes, ASCII letters, digits and
    /// <c>* - . _</c> kept, a space as '+', every other byte as %XX with upper-case hex.
    /// </summary>
    public static string Escape(string text)
    {
        var escaped = new StringBuilder(text.Length);
        foreach (var b in Encoding.UTF8.GetBytes(text))
        {
            if (IsKept(b)) escaped.Append((char)b);
            else if (b == (byte)' ') escaped.Append('+');
            else escaped.Append('%').Append(b.ToString("X2"));
        }
        return escaped.ToString();
    }

    private static bool IsKept(byte b) =>
        b is >= (byte)'a' and <= (byte)'z' or >= (byte)'A' and <= (byte)'Z' or >= (byte)'0' and <= (byte)'9'
            or (byte)'*' or (byte)'-' or (byte)'.' or (byte)'_';
}
