using Platform.Logging;

namespace Platform.Storage.Nrbf;

/// <summary>Local files that hold one MS-NRBF message each.</summary>
public static class NrbfFile
{
    /// <summary>How much of a refusal's reason a log line shows (it may name classes the file declares).</summary>
    internal const int MaxReason = 300;

    /// <summary>
    /// Replaces the file at <paramref name="path"/> with <paramref name="record"/> atomically (see
    /// <see cref="AtomicFile"/>); <paramref name="ownerOnly"/> makes it readable by the user alone.
    /// I/O errors are thrown to the caller.
    /// </summary>
    public static void Write(string path, NrbfClass record, bool ownerOnly = false) =>
        AtomicFile.WriteAllBytes(path, NrbfWriter.Write(record), ownerOnly);

    /// <summary>
    /// Reads the file at <paramref name="path"/>. A damaged, foreign or unreadable file is logged as a
    /// warning in one line that names the file and the reason but never quotes its content (files may
    /// hold session ids); callers treat it as missing. Never throws for what the file holds.
    /// </summary>
    public static NrbfReadResult Read(string path, NrbfReadOptions options, Log log)
    {
        var result = ReadBytes(path, options, out var bytes) ?? NrbfReader.Read(bytes, options);
        if (result.Status == NrbfReadStatus.Damaged)
            log.Warning($"{path} is damaged or foreign and is treated as missing: {LogClip.Clip(result.Reason ?? "", MaxReason)}");
        return result;
    }

    // Null when the bytes were read; otherwise the result that stands for the file.
    private static NrbfReadResult? ReadBytes(string path, NrbfReadOptions options, out byte[] bytes)
    {
        bytes = [];
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > options.MaxBytes) return NrbfReadResult.Damaged($"the file is longer than {options.MaxBytes} bytes");
            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            return null;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return NrbfReadResult.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return NrbfReadResult.Damaged($"the file cannot be read ({e.GetType().Name})");
        }
    }
}
