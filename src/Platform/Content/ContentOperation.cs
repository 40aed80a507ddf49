using Platform.Timing;

namespace Platform.Content;

/// <summary>
/// A content operation on one package. Read <see cref="Error"/> and the results once
/// <see cref="AsyncOperation.IsDone"/>: an empty error means it succeeded.
/// </summary>
public class ContentOperation : AsyncOperation
{
    internal ContentOperation(string key) => Key = key;

    public string Key { get; }

    /// <summary>Why the operation failed; empty while running and after a success.</summary>
    public string Error { get; private set; } = "";

    public bool Succeeded => IsDone && Error.Length == 0;

    internal void Succeed() => Complete();

    /// <summary>Moves the progress on (0 to 1) while the operation runs.</summary>
    internal void Report(float progress)
    {
        if (!IsDone) Progress = Math.Clamp(progress, 0f, 1f);
    }

    internal void Fail(string error)
    {
        Error = error;
        Complete();
    }

    public override string ToString() => $"{GetType().Name} \"{Key}\" ({(IsDone ? Succeeded ? "done" : "failed: " + Error : "running")})";
}

/// <summary>The answer to a download-size query.</summary>
public sealed class ContentSizeOperation : ContentOperation
{
    internal ContentSizeOperation(string key) : base(key) { }

    /// <summary>Bytes still to download; 0 when the package is cached (or the query failed).</summary>
    public long Bytes { get; private set; }

    internal void Succeed(long bytes)
    {
        Bytes = bytes;
        Succeed();
    }
}

/// <summary>The creation of a package's root object.</summary>
public sealed class ContentInstantiateOperation : ContentOperation
{
    internal ContentInstantiateOperation(string key) : base(key) { }

    /// <summary>The root object the package's builder made; null until it succeeded.</summary>
    public Objects.GameObject? Result { get; private set; }

    internal void Succeed(Objects.GameObject root)
    {
        Result = root;
        Succeed();
    }
}
