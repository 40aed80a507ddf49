using Platform.Logging;

namespace Platform.Storage.Nrbf;

/// <summary>
/// One record kept in the data folder as one MS-NRBF message: replaced atomically on write, read
/// back through the allow-list of its options. A failed write or delete is logged and leaves the
/// old file; a missing, damaged or foreign file reads as no record, logged in one line that names
/// the file and the reason, never its contents. A folder in the file's place reads as no record
/// and is set aside (one log line) when the record is next written.
/// </summary>
public abstract class NrbfRecordFile<T> where T : new()
{
    private readonly DataFolder _folder;
    private readonly string _fileName;
    private readonly NrbfReadOptions _options;
    private readonly bool _ownerOnly;

    protected NrbfRecordFile(DataFolder folder, Log log, string fileName, NrbfReadOptions options, bool ownerOnly = false)
    {
        _folder = folder;
        Log = log;
        _fileName = fileName;
        _options = options;
        _ownerOnly = ownerOnly;
    }

    protected Log Log { get; }

    public string Path => _folder.PathOf(_fileName);

    public bool Exists => _folder.Exists(_fileName);

    public void Write(T record)
    {
        try
        {
            if (_folder.IsFolder(_fileName)) Log.Warning($"{Path} is a folder; it is set aside as {_folder.SetAside(_fileName)}");
            NrbfFile.Write(Path, ToMessage(record), _ownerOnly);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{Path} could not be written ({e.GetType().Name}: {e.Message})");
        }
    }

    /// <summary>The saved record; false (and an empty record) when there is none or it is damaged or foreign.</summary>
    public bool TryRead(out T record)
    {
        record = new T();
        var result = NrbfFile.Read(Path, _options, Log);
        if (!result.IsOk) return false;
        try
        {
            record = FromMessage(result.Record);
            return true;
        }
        catch (NrbfFormatException e)
        {
            Log.Warning($"{Path} is damaged or foreign and is treated as missing: {LogClip.Clip(e.Message, NrbfFile.MaxReason)}");
            return false;
        }
    }

    /// <summary>
    /// Moves an unreadable file out of the way, to its name with <paramref name="suffix"/> (replacing
    /// an older one), so the next write starts afresh and the damaged bytes are kept for a look.
    /// </summary>
    public void SetAside(string suffix = ".damaged")
    {
        try
        {
            File.Move(Path, Path + suffix, overwrite: true);
            Log.Warning($"<color=red>{Path} was set aside as {System.IO.Path.GetFileName(Path + suffix)}</color>");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"<color=red>{Path} could not be set aside ({e.GetType().Name}: {e.Message})</color>");
        }
    }

    public void Delete()
    {
        try { _folder.Delete(_fileName); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{Path} could not be deleted ({e.GetType().Name}: {e.Message})");
        }
    }

    /// <summary>The message's graph for <paramref name="record"/>.</summary>
    protected abstract NrbfClass ToMessage(T record);

    /// <summary>The record of a graph; throws <see cref="NrbfFormatException"/> when it is not this file's graph.</summary>
    protected abstract T FromMessage(NrbfClass root);
}
