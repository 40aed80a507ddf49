/*
 * Exercises NrbfFile on real files: the round trip, the three read outcomes and what each leaves
 * in the log. Every test works in the folder of _scratch, and _log writes to _sink, whose lines
 * the tests inspect. A good or missing file must log nothing, while a damaged one gives a single
 * warning without the session id.
 */
using Platform.Logging;
using Platform.Storage.Nrbf;
using static Platform.Tests.Storage.Nrbf.NrbfFixtures;

namespace Platform.Tests.Storage.Nrbf;

public sealed class NrbfFileTests : IDisposable
{
    private const string SessionId = "sess-7f3a9c2e41d8b6";

    private readonly ScratchFolder _scratch = new();
    private readonly MemoryLogSink _sink = new();
    private readonly Log _log;

    /// <summary>
    /// Set in the constructor because a field initializer cannot refer to another instance field
    /// such as _sink.
    /// </summary>
    public NrbfFileTests() => _log = new Log(_sink);

    public void Dispose() => _scratch.Dispose();

    public static TheoryData<string> DamagedFiles => new(Contents.Keys);

    // Files that must be refused; each holds the session id somewhere, which must not reach the log.
    private static readonly Dictionary<string, Func<byte[]>> Contents = new()
    {
        ["truncated"] = () => NrbfWriter.Write(SessionRecord())[..^12],
        ["a foreign class named like the secret"] = () => NrbfWriter.Write(new NrbfClass(SessionId, Lib) { { "id", "a" } }),
        ["text"] = () => System.Text.Encoding.UTF8.GetBytes("{\"session_id\":\"" + SessionId + "\"}"),
        ["empty"] = () => [],
    };

    [Fact]
    public void WritesAtomicallyAndReadsTheRecordBack()
    {
        var path = _scratch.File("user.json");
        var (model, bytes) = Get("nested class, shared string, null");

        NrbfFile.Write(path, model);
        var result = NrbfFile.Read(path, Options, _log);

        Assert.Equal(bytes, File.ReadAllBytes(path));
        Assert.Equal(model, result.Record);
        // Finding the target as the only file shows that the write left no temporary file beside
        // it.
        Assert.Equal([path], Directory.GetFiles(_scratch.Path));
        Assert.Empty(_sink.Lines);
    }

    [Fact]
    public void AMissingFileIsMissingAndNotLogged()
    {
        var result = NrbfFile.Read(_scratch.File("absent.json"), Options, _log);

        Assert.Equal(NrbfReadStatus.Missing, result.Status);
        Assert.Empty(_sink.Lines);
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileIsLoggedInOneLineThatNeverQuotesIt(string content)
    {
        var path = _scratch.File("user.json");
        // File.WriteAllBytes does not create folders, and creating one that already exists does
        // nothing.
        Directory.CreateDirectory(_scratch.Path);
        File.WriteAllBytes(path, Contents[content]());

        var result = NrbfFile.Read(path, Options, _log);

        Assert.Equal(NrbfReadStatus.Damaged, result.Status);
        var line = Assert.Single(_sink.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(path, line.Text);
        Assert.Contains(result.Reason!, line.Text);
        // The line includes the reader's reason, so the reason must not quote file content either.
        // The foreign class case tests this directly: the refused class name is the session id
        // itself.
        Assert.DoesNotContain(SessionId, line.Text);
    }

    [Fact]
    public void AFileLongerThanTheLimitIsRefusedUnread()
    {
        var path = _scratch.File("country.json");
        NrbfFile.Write(path, Get("generic list of a class").Model);

        // The list fixture takes 517 bytes, well over this limit of 100, and the reason has to
        // state the limit.
        var result = NrbfFile.Read(path, new NrbfReadOptions(Options.AllowedClasses) { MaxBytes = 100 }, _log);

        Assert.Equal(NrbfReadStatus.Damaged, result.Status);
        Assert.Contains("longer than 100 bytes", result.Reason);
    }

    [Fact]
    public void AnOwnerOnlyFileIsReadableByTheUserAlone()
    {
        // Unix file modes are not available on Windows, where the test passes without checking
        // anything.
        if (OperatingSystem.IsWindows()) return;
        var path = _scratch.File("user.json");

        NrbfFile.Write(path, SessionRecord(), ownerOnly: true);

        // Compares the whole mode, so any right for group or others, or an execute bit, fails the
        // test.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
    }

    private static NrbfClass SessionRecord() => new("Login", Lib) { { "data", new NrbfClass("Details", Lib) { { "id", "a" }, { "session", SessionId } } } };
}
