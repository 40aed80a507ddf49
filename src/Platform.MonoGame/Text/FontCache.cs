using FontStashSharp;
using Platform.Logging;
using Font = Platform.Drawing.Font;

namespace Platform.MonoGame.Text;

/// <summary>
/// One FontStashSharp font system per font file, loaded on first use and kept in
/// <see cref="Font.BackendHandle"/>. A font without a file, or whose file cannot be loaded, logs
/// one line and yields null from then on: its text is measured approximately and not drawn.
/// </summary>
internal sealed class FontCache : IDisposable
{
    private readonly Log _log;
    private readonly Dictionary<string, FontSystem?> _byPath = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    public FontCache(Log log) => _log = log;

    /// <summary>The font at <paramref name="pixelSize"/>, or null when its file is missing or unreadable.</summary>
    public DynamicSpriteFont? Get(Font font, float pixelSize) => SystemOf(font)?.GetFont(MathF.Max(1f, pixelSize));

    public void Dispose()
    {
        foreach (var system in _byPath.Values) system?.Dispose();
        _byPath.Clear();
    }

    private FontSystem? SystemOf(Font font)
    {
        if (font.BackendHandle is FontSystem cached) return cached;
        if (font.Path.Length == 0)
        {
            ReportOnce(font.Name, $"Font {font.Name} has no file; its text is not drawn");
            return null;
        }
        if (!_byPath.TryGetValue(font.Path, out var system))
        {
            system = Load(font);
            _byPath[font.Path] = system;
        }
        font.BackendHandle = system;
        return system;
    }

    private FontSystem? Load(Font font)
    {
        byte[] bytes;
        try { bytes = File.ReadAllBytes(font.Path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportOnce(font.Path, $"Font file {font.Path} could not be read ({e.GetType().Name}); text in {font.Name} is not drawn");
            return null;
        }
        if (TrueTypeCheck.Problem(bytes) is { } problem)
        {
            ReportOnce(font.Path, $"Font file {font.Path} is damaged ({problem}); text in {font.Name} is not drawn");
            return null;
        }
        var system = new FontSystem();
        try
        {
            system.AddFont(bytes);
            return system;
        }
        catch (Exception e)
        {
            system.Dispose();
            ReportOnce(font.Path, $"Font file {font.Path} is not a usable TrueType font ({e.GetType().Name}); text in {font.Name} is not drawn");
            return null;
        }
    }

    private void ReportOnce(string key, string message)
    {
        if (_reported.Add(key)) _log.Warning(message);
    }
}
