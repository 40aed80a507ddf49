using System.Threading.Channels;
using Microsoft.Data.Sqlite;
using Platform.Logging;

namespace StandIn.Storage;

/// <summary>
/// The one writer of a store: writes queue up and are committed in groups, one transaction (and
/// one disk sync) for every write waiting at that moment. A write's task ends once its group is
/// durable, so nothing is answered before it is on disk. A write that throws fails alone (its
/// savepoint is rolled back); a group whose commit fails fails every write in it.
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

    private void Commit(SqliteConnection db, List<(Action<SqliteConnection> Write, TaskCompletionSource Done)> group)
    {
        var failed = new Exception?[group.Count];
        try
        {
            StoreFile.Execute(db, "BEGIN IMMEDIATE");
            for (var i = 0; i < group.Count; i++) failed[i] = Apply(db, group[i].Write);
            StoreFile.Execute(db, "COMMIT");
        }
        catch (SqliteException e)
        {
            TryRollBack(db);
            _log().Error($"<color=red>Stand-in store {_name}: a group of {group.Count} writes failed to commit (SQLite error {e.SqliteErrorCode})</color>");
            foreach (var (_, done) in group) done.TrySetException(e);
            return;
        }
        for (var i = 0; i < group.Count; i++)
        {
            if (failed[i] is { } e) group[i].Done.TrySetException(e);
            else group[i].Done.TrySetResult();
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

    private static Exception? Apply(SqliteConnection db, Action<SqliteConnection> write)
    {
        StoreFile.Execute(db, "SAVEPOINT one_write");
        try
        {
            write(db);
            StoreFile.Execute(db, "RELEASE one_write");
            return null;
        }
        catch (Exception e)
        {
            StoreFile.Execute(db, "ROLLBACK TO one_write; RELEASE one_write");
            return e;
        }
    }
}
