using System.Text.Json;

namespace Boomtoss.Game.Services.Platform;

/// <summary>
/// The configuration document: ad pacing, network lists per country and the cross-promotion settings.
/// Keys match the fields by exact name; missing keys stay 0 or empty, unknown keys are ignored.
/// </summary>
public sealed class RemoteConfigDocument
{
    public int remoteAds;
    public int LevelAllowADS;
    public int timeIntersitialDefault;
    public int timeIntersitialNext;
    public int timeIntersitialReplay;
    public int firstTime;
    public int showVip;
    public int enableCrossPromotion;
    public string iconUrl = "";
    public string bannerUrl = "";
    public string videoUrl = "";
    public string videoUrlEndGame = "";
    public int menuShowIcon;
    public int endgameShowIcon;
    public int settingShowBanner;
    public int endgameShowBanner;
    public int startShowVideo;
    public int endgameShowVideo;
    public string androidApp = "";
    public string iosApp = "";
    public List<Country> countries = new();

    /// <summary>Reads a document; on failure <paramref name="error"/> says why and the result is null.</summary>
    public static RemoteConfigDocument? Parse(string text, out string error)
    {
        try
        {
            var doc = JsonSerializer.Deserialize(text, ServicesJson.Default.RemoteConfigDocument);
            if (doc == null)
            {
                error = "the configuration document is empty";
                return null;
            }
            doc.Normalize();
            error = "";
            return doc;
        }
        catch (JsonException e)
        {
            error = "the configuration document cannot be read: " + e.Message;
            return null;
        }
    }

    /// <summary>A JSON null reads as an empty value, like a missing key.</summary>
    private void Normalize()
    {
        iconUrl ??= "";
        bannerUrl ??= "";
        videoUrl ??= "";
        videoUrlEndGame ??= "";
        androidApp ??= "";
        iosApp ??= "";
        countries ??= new List<Country>();
        countries.RemoveAll(c => c == null);
        foreach (var c in countries)
        {
            c.code ??= "";
            c.banner ??= "";
            c.inter ??= "";
            c.reward ??= "";
            c.native ??= "";
        }
    }

    /// <summary>The first entry with this code, if any.</summary>
    public Country? Find(string code) => countries.Find(c => c.code == code);
}
