using System.Globalization;
using Microsoft.AspNetCore.Http;

namespace StandIn.Rest;

/// <summary>The fields of the sign-up and Facebook forms, read as the game sends them (every value text).</summary>
internal sealed record LoginForm(IFormCollection Form)
{
    public string Text(string key) => Form[key].ToString();

    public bool Flag(string key) => Text(key) == "true";

    /// <summary>A whole number, or 0 when the text is none.</summary>
    public long Number(string key) =>
        long.TryParse(Text(key), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : 0;

    public string DeviceKey => Text("device_key");
}
