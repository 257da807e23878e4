/*
 * Turns the text of a country lookup into a flat set of strings, or into null plus a message that
 * the caller can log. Parse rejects text that is not JSON, a root that is not an object and an
 * answer without a country code, so a caller that gets an object can rely on a non-empty
 * countryCode.
 */
using System.Text.Json;

namespace Boomtoss.Game.Services.Platform;

/// <summary>The country lookup's answer. Only <see cref="countryCode"/> is used; numbers are kept as their text.</summary>
public sealed class NetworkInfo
{
    public string businessName = "", businessWebsite = "", city = "", continent = "", country = "", countryCode = "";
    public string ipName = "", ipType = "", isp = "", lat = "", lon = "", org = "", query = "", region = "", status = "";

    /// <summary>Reads an answer; null with <paramref name="error"/> set when it is not a JSON object with a country code.</summary>
    public static NetworkInfo? Parse(string text, out string error)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            // This check must come before Read, because TryGetProperty throws
            // InvalidOperationException on a root that is not an object, and the catch below takes
            // only JsonException.
            if (root.ValueKind != JsonValueKind.Object)
            {
                error = "the country lookup did not answer a JSON object";
                return null;
            }
            // A missing key and a JSON null both give "", while a number or boolean keeps its raw
            // text, so 10.50 stays "10.50".
            string Read(string key) => root.TryGetProperty(key, out var v)
                ? v.ValueKind switch { JsonValueKind.String => v.GetString() ?? "", JsonValueKind.Null => "", _ => v.GetRawText() }
                : "";
            var info = new NetworkInfo
            {
                businessName = Read("businessName"), businessWebsite = Read("businessWebsite"), city = Read("city"),
                continent = Read("continent"), country = Read("country"), countryCode = Read("countryCode"),
                ipName = Read("ipName"), ipType = Read("ipType"), isp = Read("isp"), lat = Read("lat"), lon = Read("lon"),
                org = Read("org"), query = Read("query"), region = Read("region"), status = Read("status"),
            };
            // An absent, null or empty countryCode ends here alike.
            if (info.countryCode.Length == 0)
            {
                error = "the country lookup's answer has no countryCode";
                return null;
            }
            error = "";
            return info;
        }
        catch (JsonException e)
        {
            error = "the country lookup's answer cannot be read: " + e.Message;
            return null;
        }
    }
}
