using System.Threading.Channels;
using Microsoft.Data.Sqlite;
using Platform.Logging;

namespace StandIn.Storage;

/// <summary>
/// The one writer of a store: writes queue up and are committed in groups, one transaction (and
/// one disk sync) for every write waiting at that moment. A write's task ends once its group is
/// durable, so nothing is answered before it is on disk. When a group fails, its writes go again
/// one by one, so a write that throws fails alone.
/// </summary>
internal sealed class StoreWriter : IAsyncDisposable
{
    private const int MaxGroup = 512;

    private readonly Channel<(Action<SqliteConnection> Write, TaskCompletionSource Done)> _queue =
        Channel.CreateUnbounded<(Action<SqliteConnection>, TaskCompletionSource)>(new UnboundedChannelOptions { SingleReader = true });
    private readonly string _connection;
    private readonly string _synchronous;
    private readonly string _name;
    private readonly Func<Log> _log;
    private readonly Task _writing;

    public StoreWriter(string connection, string synchronous, string name, Func<Log> log)
    {
        _connection = connection;
        _synchronous = synchronous;
        _name = name;
        _log = log;
        _writing = Task.Factory.StartNew(WriteLoopAsync, TaskCreationOptions.LongRunning).Unwrap();
    }

    /// <summary>Queues a write; the task ends when it is durable, or fails with what went wrong.</summary>
    public Task WriteAsync(Action<SqliteConnection> write)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        if (!_queue.Writer.TryWrite((write, done))) done.SetException(new ObjectDisposedException(_name, "The store is closed."));
        return done.Task;
    }

    /// <summary>Commits what is queued, then stops.</summary>
    public async ValueTask DisposeAsync()
    {
        _queue.Writer.TryComplete();
        await _writing;
    }

    private async Task WriteLoopAsync()
    {
        using var db = StoreFile.Connect(_connection, _synchronous);
        var group = new List<(Action<SqliteConnection> Write, TaskCompletionSource Done)>(MaxGroup);
        while (await _queue.Reader.WaitToReadAsync())
        {
            while (group.Count < MaxGroup && _queue.Reader.TryRead(out var write)) group.Add(write);
            Commit(db, group);
            group.Clear();
        }
    }

    /// <summary>The group in one transaction; when a write throws, each write of the group goes again in a transaction of its own.</summary>
    private void Commit(SqliteConnection db, List<(Action<SqliteConnection> Write, TaskCompletionSource Done)> group)
    {
        try
        {
            InTransaction(db, () => group.ForEach(w => w.Write(db)));
        }
        catch (Exception) when (group.Count > 1)
        {
            foreach (var one in group) Commit(db, [one]);
            return;
        }
        catch (Exception e)
        {
            if (e is SqliteException { SqliteErrorCode: not 19 } sqlite) // a constraint is the write's own fault
                _log().Error($"<color=red>Stand-in store {_name}: a write failed to commit (SQLite error {sqlite.SqliteErrorCode})</color>");
            group[0].Done.TrySetException(e);
            return;
        }
        foreach (var (_, done) in group) done.TrySetResult();
    }

    private static void InTransaction(SqliteConnection db, Action writes)
    {
        StoreFile.Execute(db, "BEGIN IMMEDIATE");
        try
        {
            writes();
            StoreFile.Execute(db, "COMMIT");
        }
        catch
        {
            TryRollBack(db);
            throw;
        }
    }

    private static void TryRollBack(SqliteConnection db)
    {
        try
        {
            StoreFile.Execute(db, "ROLLBACK");
        }
        catch (SqliteException)
        {
            // No transaction was open any more.
        }
    }
}
