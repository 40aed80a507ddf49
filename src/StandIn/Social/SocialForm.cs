using Microsoft.AspNetCore.Http;

namespace StandIn.Social;

/// <summary>The form of a POST to the provider or the push endpoint; a body that is no form reads as an empty form.</summary>
internal static class SocialForm
{
    public static async Task<IFormCollection> ReadAsync(HttpContext context)
    {
        try
        {
            return context.Request.HasFormContentType ? await context.Request.ReadFormAsync(context.RequestAborted) : FormCollection.Empty;
        }
        catch (Exception e) when (e is InvalidDataException or InvalidOperationException or IOException or BadHttpRequestException)
        {
            return FormCollection.Empty;
        }
    }
}
