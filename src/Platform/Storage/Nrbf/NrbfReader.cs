namespace Platform.Storage.Nrbf;

/// <summary>
/// Reads one MS-NRBF message into the model, accepting only the classes that the options name and
/// staying within their limits. It never creates a type from a name in the data. Damaged or foreign
/// data gives a damaged result with a reason, not an exception; bytes after the end record are ignored.
/// </summary>
public static class NrbfReader
{
    public static NrbfReadResult Read(ReadOnlySpan<byte> payload, NrbfReadOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (payload.Length > options.MaxBytes) return NrbfReadResult.Damaged($"the data is longer than {options.MaxBytes} bytes");
        try
        {
            var graph = new NrbfRecordParser(payload.ToArray(), options).Parse();
            return NrbfReadResult.Ok(new NrbfGraphBuilder(graph, options).Build());
        }
        catch (NrbfFormatException e)
        {
            return NrbfReadResult.Damaged(e.Message);
        }
    }
}
