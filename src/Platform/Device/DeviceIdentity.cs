/*
 * Keeps one identifier across runs by reading it back from the data folder; when the read gives
 * null, a random GUID is made and saved under the same name. I/O and access errors on either path
 * are logged rather than thrown, so the caller still gets an identifier.
 */
using Platform.Logging;
using Platform.Storage;

namespace Platform.Device;

/// <summary>The device identifier's file in the data folder: one line of text, made once.</summary>
public static class DeviceIdentity
{
    public const string FileName = "/device-id.txt";

    private const int MaxLength = 128;

    public static string LoadOrCreate(DataFolder folder, Log log)
    {
        var existing = Read(folder, log);
        if (existing != null) return existing;
        var id = Guid.NewGuid().ToString("D");
        try { AtomicFile.WriteAllText(folder.PathOf(FileName), id, ownerOnly: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Device identifier could not be saved ({e.Message}); the next run makes a new one");
        }
        return id;
    }

    private static string? Read(DataFolder folder, Log log)
    {
        if (!folder.Exists(FileName)) return null;
        try
        {
            var text = File.ReadAllText(folder.PathOf(FileName)).Trim();
            // After trimming, 1 to 128 characters without control characters pass, GUID or not; a
            // line break left inside the text counts as damage.
            if (text.Length is > 0 and <= MaxLength && !text.Any(char.IsControl)) return text;
            // Runs before the caller writes a new identifier to this same name.
            var aside = folder.SetAside(FileName);
            log.Error($"Device identifier file {folder.PathOf(FileName)} is damaged; kept as {folder.PathOf(aside)}, making a new identifier");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Device identifier file {folder.PathOf(FileName)} could not be read ({e.Message}); making a new identifier");
        }
        return null;
    }
}
