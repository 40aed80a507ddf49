using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Logging;

namespace StandIn.Lobby;

/// <summary>
/// The content server at the root (outside "/v1", like a file host, so no "apiKey"):
/// GET "/content/catalog.json" lists every slot's package (key = slot name, its file, size and
/// SHA-256), and GET "/content/{file}" sends a package that the catalogue names, with its length,
/// in chunks at the <see cref="ContentPace"/>. Any other file name is a 404: no path from outside
/// reaches the disk.
/// </summary>
internal static class ContentEndpoints
{
    public const string CatalogPath = "/content/catalog.json";

    private const int Chunk = 16 * 1024;

    public static void Map(IEndpointRouteBuilder root, SlotCatalog catalog, string dataFolder, ContentPace pace, Log log)
    {
        root.MapGet(CatalogPath, context => CatalogAsync(context, catalog));
        root.MapGet("/content/{file}", context => PackageAsync(context, catalog, dataFolder, pace, log));
    }

    private static Task CatalogAsync(HttpContext context, SlotCatalog catalog)
    {
        var packages = new JArray(catalog.All().Where(s => s.PackageSize > 0).Select(s => new JObject
        {
            ["key"] = s.Name,
            ["file"] = s.PackageFile,
            ["size"] = s.PackageSize,
            ["sha256"] = s.PackageSha256,
        }));
        context.Response.ContentType = "application/json; charset=utf-8";
        return context.Response.WriteAsync(new JObject { ["packages"] = packages }.ToString(Formatting.None));
    }

    private static async Task PackageAsync(HttpContext context, SlotCatalog catalog, string dataFolder, ContentPace pace, Log log)
    {
        var name = (string?)context.Request.RouteValues["file"] ?? "";
        var slot = catalog.All().FirstOrDefault(s => s.PackageFile == name);
        var path = slot is null ? null : Path.Combine(ThemePackages.Folder(dataFolder), slot.PackageFile);
        if (path is null || !File.Exists(path))
        {
            log.Error($"<color=red>Stand-in content: no package \"{LogText.Clip(name)}\"</color>");
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }
        await using var file = File.OpenRead(path);
        context.Response.ContentType = "application/zip";
        context.Response.ContentLength = file.Length;
        var buffer = new byte[Chunk];
        var token = context.RequestAborted;
        try
        {
            int read;
            var sent = 0;
            while ((read = await file.ReadAsync(buffer, token)) > 0)
            {
                while (pace.Stalled && sent > 0) await Task.Delay(50, token);
                await context.Response.Body.WriteAsync(buffer.AsMemory(0, read), token);
                await context.Response.Body.FlushAsync(token);
                sent += read;
                if (pace.BytesPerSecond > 0) await Task.Delay(TimeSpan.FromSeconds((double)read / pace.BytesPerSecond), token);
            }
        }
        catch (OperationCanceledException)
        {
            // The client went away mid-package; nothing to answer.
        }
    }
}
