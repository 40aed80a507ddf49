/*
 * Takes a before-and-after picture of this process's memory and formats it as a report. Measure
 * reads the running state, forces full collections, reads again and keeps both results in one
 * immutable Footprint, which ToString prints. Resident supplies the operating system's view by
 * parsing text under /proc, so measuring needs Linux, while the GC supplies the managed view.
 */
using System.Runtime;
using System.Text;

namespace RoomFootprint;

/// <summary>
/// The process's memory at one moment: resident set (as the App runs, and again after a full
/// compacting collection), the managed heap, and the resident pages by mapping.
/// </summary>
internal sealed record Footprint(
    Resident Running, Resident AfterCollection, long HeapBytes, long HeapCommittedBytes,
    long HeapAfterCollectionBytes, double AllocatedPerSecond, IReadOnlyList<(string Mapping, long Bytes)> Mappings)
{
    private const double MiB = 1024 * 1024;

    /// <param name="allocatedPerSecond">Managed bytes allocated per second while the room ran.</param>
    public static Footprint Measure(double allocatedPerSecond)
    {
        // Read before anything is collected, because the collections below change the resident set
        // that this figure has to show.
        var running = Resident.Read();
        // GetGCMemoryInfo describes the latest collection that has finished, so these heap figures
        // date from that collection and not from this instant.
        var info = GC.GetGCMemoryInfo();
        // The large object heap is not compacted by default; CompactOnce covers the next blocking
        // full collection and then resets itself.
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        // Objects with finalizers outlive the first collection; once their finalizers have run,
        // this second one can reclaim them.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        var after = GC.GetGCMemoryInfo();
        // The second Resident.Read and ByMapping both run here, after the collections, so the
        // mapping list matches AfterCollection and not Running.
        return new Footprint(running, Resident.Read(), info.HeapSizeBytes, info.TotalCommittedBytes, after.HeapSizeBytes, allocatedPerSecond, Resident.ByMapping());
    }

    public override string ToString()
    {
        var text = new StringBuilder();
        text.AppendLine($"  RSS {Running.Total / MiB:0.0} MB (anonymous {Running.Anonymous / MiB:0.0}, files {Running.Files / MiB:0.0}, shared {Running.Shared / MiB:0.0})");
        text.AppendLine($"  managed heap {HeapBytes / MiB:0.0} MB, committed {HeapCommittedBytes / MiB:0.0} MB");
        text.AppendLine($"  allocated in the room: {AllocatedPerSecond / MiB:0.00} MB a second");
        text.AppendLine($"  after a full compacting collection: heap {HeapAfterCollectionBytes / MiB:0.0} MB, RSS {AfterCollection.Total / MiB:0.0} MB (anonymous {AfterCollection.Anonymous / MiB:0.0})");
        text.AppendLine("  resident by mapping (largest):");
        foreach (var (mapping, bytes) in Mappings.Take(14)) text.AppendLine($"    {bytes / MiB,7:0.0} MB  {mapping}");
        return text.ToString();
    }
}

/// <summary>Resident bytes of this process, from /proc.</summary>
internal readonly record struct Resident(long Total, long Anonymous, long Files, long Shared)
{
    public static Resident Read()
    {
        var status = File.ReadAllLines("/proc/self/status");
        return new Resident(Kb(status, "VmRSS:"), Kb(status, "RssAnon:"), Kb(status, "RssFile:"), Kb(status, "RssShmem:"));
    }

    /// <summary>Resident bytes per mapped file (anonymous mappings together), largest first.</summary>
    public static IReadOnlyList<(string Mapping, long Bytes)> ByMapping()
    {
        var sums = new Dictionary<string, long>(StringComparer.Ordinal);
        var current = "";
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // A mapping's header has five fields (address range, permissions, offset, device,
            // inode) and then a path if it has one. The path is rejoined because it may contain
            // spaces. The "Rss:" line that follows is credited to that header, so "Rss: 132 kB"
            // adds 135168 bytes; mappings that share a file name are summed.
            if (parts.Length >= 5 && parts[0].Contains('-') && !parts[0].EndsWith(':'))
                current = parts.Length >= 6 ? Path.GetFileName(string.Join(' ', parts[5..])) : "(anonymous)";
            else if (parts.Length == 3 && parts[0] == "Rss:")
                sums[current] = sums.GetValueOrDefault(current) + long.Parse(parts[1]) * 1024;
        }
        return sums.Where(s => s.Value > 0).OrderByDescending(s => s.Value).Select(s => (s.Key, s.Value)).ToList();
    }

    /// <summary>
    /// Turns a line such as "VmRSS: 1234 kB" into 1234 * 1024 = 1263616 bytes; a key with no line
    /// counts as 0.
    /// </summary>
    private static long Kb(string[] status, string key) =>
        status.FirstOrDefault(l => l.StartsWith(key, StringComparison.Ordinal)) is { } line
            ? long.Parse(line[key.Length..].Trim().Split(' ')[0]) * 1024
            : 0;
}
