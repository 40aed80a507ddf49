using System.Security.Cryptography;
using Platform.Hosting;

namespace Platform.Content;

/// <summary>
/// Fetches packages in the background, one download per package at a time (a second caller joins
/// the running one). Bytes go to a temporary file while their SHA-256 is computed; progress and the
/// end are posted to the main thread. The end checks the size and hash against the catalogue and
/// unpacks; any failure deletes the temporary file. Receiving nothing for the stall time ends the
/// download with a failure.
/// </summary>
internal sealed class PackageDownloader(Engine engine, PackageCache cache, Uri catalog, TimeSpan stallTimeout)
{
    private const int BufferSize = 64 * 1024;

    private static readonly HttpClient Client = new(new SocketsHttpHandler()) { Timeout = Timeout.InfiniteTimeSpan };

    private readonly Dictionary<string, Running> _running = new(StringComparer.Ordinal);

    private sealed class Running
    {
        public readonly List<Action<float>> Progress = [];
        public readonly List<Action<string>> Done = [];
    }

    /// <summary>Main thread. <paramref name="done"/> gets "" on success, otherwise the reason.</summary>
    public void Download(PackageEntry entry, Action<float> progress, Action<string> done)
    {
        if (!_running.TryGetValue(entry.Key, out var running))
        {
            running = new Running();
            _running[entry.Key] = running;
            _ = Task.Run(() => FetchAsync(entry));
        }
        running.Progress.Add(progress);
        running.Done.Add(done);
    }

    private async Task FetchAsync(PackageEntry entry)
    {
        var part = cache.DownloadFile(entry);
        string error;
        try
        {
            Directory.CreateDirectory(cache.Root);
            error = await ReceiveAsync(entry, part);
            if (error.Length == 0) error = cache.Unpack(entry, part);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"it could not be saved ({e.GetType().Name})";
        }
        finally
        {
            try { File.Delete(part); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* replaced by the next download */ }
        }
        engine.Inbox.Post(() => Finish(entry, error));
    }

    /// <summary>The package's bytes into <paramref name="part"/>; "" when they are the catalogue's, else why not.</summary>
    private async Task<string> ReceiveAsync(PackageEntry entry, string part)
    {
        using var stall = new CancellationTokenSource(stallTimeout);
        try
        {
            using var response = await Client.GetAsync(new Uri(catalog, entry.File), HttpCompletionOption.ResponseHeadersRead, stall.Token);
            if (!response.IsSuccessStatusCode) return $"the content server answered {(int)response.StatusCode}";
            await using var body = await response.Content.ReadAsStreamAsync(stall.Token);
            await using var file = File.Create(part);
            using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
            var buffer = new byte[BufferSize];
            long total = 0;
            int read;
            while ((read = await body.ReadAsync(buffer, stall.Token)) > 0)
            {
                stall.CancelAfter(stallTimeout);
                total += read;
                if (total > entry.Size) return $"it is larger than the {entry.Size} bytes the catalogue gives";
                hash.AppendData(buffer, 0, read);
                await file.WriteAsync(buffer.AsMemory(0, read), stall.Token);
                var share = (float)((double)total / entry.Size);
                engine.Inbox.Post(() => Report(entry, share));
            }
            if (total != entry.Size) return $"it has {total} bytes, not the {entry.Size} the catalogue gives";
            if (Convert.ToHexStringLower(hash.GetHashAndReset()) != entry.Sha256.ToLowerInvariant()) return "its SHA-256 is not the catalogue's";
            return "";
        }
        catch (OperationCanceledException)
        {
            return $"the download stalled (nothing received for {stallTimeout.TotalSeconds:0.#} s)";
        }
        catch (HttpRequestException e)
        {
            return $"the download failed ({e.Message})";
        }
    }

    private void Report(PackageEntry entry, float share)
    {
        if (!_running.TryGetValue(entry.Key, out var running)) return;
        foreach (var progress in running.Progress) progress(share);
    }

    private void Finish(PackageEntry entry, string error)
    {
        if (!_running.Remove(entry.Key, out var running)) return;
        foreach (var done in running.Done) done(error);
    }
}
