using System.Diagnostics.CodeAnalysis;

namespace Platform.Storage.Nrbf;

/// <summary>The outcome of reading a payload or a file: the root record, no file, or why the data was refused.</summary>
public sealed class NrbfReadResult
{
    private NrbfReadResult(NrbfReadStatus status, NrbfClass? record, string? reason)
    {
        Status = status;
        Record = record;
        Reason = reason;
    }

    public static NrbfReadResult Missing { get; } = new(NrbfReadStatus.Missing, null, null);

    public NrbfReadStatus Status { get; }

    /// <summary>The root record, set when <see cref="IsOk"/>.</summary>
    public NrbfClass? Record { get; }

    /// <summary>Why the data was refused, set when damaged. It never quotes the data.</summary>
    public string? Reason { get; }

    [MemberNotNullWhen(true, nameof(Record))]
    public bool IsOk => Status == NrbfReadStatus.Ok;

    public static NrbfReadResult Ok(NrbfClass record) => new(NrbfReadStatus.Ok, record, null);

    public static NrbfReadResult Damaged(string reason) => new(NrbfReadStatus.Damaged, null, reason);

    public override string ToString() => Status switch
    {
        NrbfReadStatus.Ok => $"ok: {Record}",
        NrbfReadStatus.Missing => "missing",
        _ => $"damaged: {Reason}",
    };
}
