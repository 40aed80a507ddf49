/*
 * Turns the embedded JSON, an object keyed by slug, into pages for SupportStore.Prepare, which
 * inserts only slugs the database lacks, so stored edits survive a reopen.
 */
using Newtonsoft.Json.Linq;

namespace StandIn.Support;

/// <summary>The text pages built into the stand-in (Support/Data/pages.json), which seed a new store.</summary>
internal static class SupportData
{
    /// <summary>
    /// Runs lazily: a missing resource throws at the first enumeration, not at the call.
    /// </summary>
    public static IEnumerable<SupportPage> Pages()
    {
        const string name = "StandIn.Support.Data.pages.json";
        using var stream = typeof(SupportData).Assembly.GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"The stand-in was built without its data file {name}; list Support/Data/*.json as EmbeddedResource.");
        using var reader = new StreamReader(stream);
        foreach (var (slug, page) in JObject.Parse(reader.ReadToEnd()))
            yield return new SupportPage(slug, (string)page!["title"]!, page["description"]!.Select(p => (string)p!).ToList());
    }
}
