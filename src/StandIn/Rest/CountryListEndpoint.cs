using Microsoft.AspNetCore.Builder;
using Newtonsoft.Json;

namespace StandIn.Rest;

/// <summary>"requestSite/countryList", the only GET: every country with its name, backend id and ISO code, in name order.</summary>
internal static class CountryListEndpoint
{
    public const string ApiName = "countryList";

    public static void Map(StandInRoutes routes)
    {
        var reply = RestReply.Envelope(ApiName, "200", RestReply.Success, RestData.Countries()).ToString(Formatting.None);
        routes.Api.MapGet("/requestSite/countryList", context => RestReply.WriteAsync(context, reply));
    }
}
