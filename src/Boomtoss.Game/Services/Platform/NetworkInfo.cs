/*
 * Turns the country lookup's JSON text into an object of plain strings. Parse checks the root,
 * copies the known keys through its local Read and refuses an answer without a country code.
 * Malformed JSON ends the same way, as null plus an error text, so callers test the result instead
 * of catching JsonException.
 */
using System.Text.Json;

namespace Boomtoss.Game.Services.Platform;

/// <summary>The country lookup's answer. Only <see cref="CountryCode"/> is used; numbers are kept as their text.</summary>
public sealed class NetworkInfo
{
    public string BusinessName = "", BusinessWebsite = "", City = "", Continent = "", Country = "", CountryCode = "";
    public string IpName = "", IpType = "", Isp = "", Latitude = "", Longitude = "", Organisation = "", Query = "", Region = "", Status = "";

    /// <summary>Reads an answer; null with <paramref name="error"/> set when it is not a JSON object with a country code.</summary>
    public static NetworkInfo? Parse(string text, out string error)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            // Must precede the reads: TryGetProperty throws InvalidOperationException on an array
            // or a bare value, which the catch below does not cover.
            if (root.ValueKind != JsonValueKind.Object)
            {
                error = "the country lookup did not answer a JSON object";
                return null;
            }
            // A missing key and a JSON null both give the empty text; a number keeps its raw
            // spelling, so 52.50 is stored as "52.50".
            string Read(string key) => root.TryGetProperty(key, out var v)
                ? v.ValueKind switch { JsonValueKind.String => v.GetString() ?? "", JsonValueKind.Null => "", _ => v.GetRawText() }
                : "";
            var info = new NetworkInfo
            {
                BusinessName = Read("businessName"), BusinessWebsite = Read("businessWebsite"), City = Read("city"),
                Continent = Read("continent"), Country = Read("country"), CountryCode = Read("countryCode"),
                IpName = Read("ipName"), IpType = Read("ipType"), Isp = Read("isp"), Latitude = Read("lat"), Longitude = Read("lon"),
                Organisation = Read("org"), Query = Read("query"), Region = Read("region"), Status = Read("status"),
            };
            // Catches a countryCode that is absent, null or empty, since Read gives the same
            // result for all three.
            if (info.CountryCode.Length == 0)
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
