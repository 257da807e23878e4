using Boomtoss.Engine.Core;
using Boomtoss.Engine.Diagnostics;

namespace Boomtoss.Game.Services.Platform;

/// <summary>
/// Opens links through the host, but only the game's own addresses and only "https:" or "mailto:", so
/// nothing that arrives from outside can make the game open arbitrary programs or pages.
/// </summary>
public static class LinkGuard
{
    public static bool IsAllowed(string url)
    {
        if (url.StartsWith("mailto:", StringComparison.Ordinal))
        {
            var rest = url["mailto:".Length..];
            int query = rest.IndexOf('?');
            var address = query >= 0 ? rest[..query] : rest;
            return address == CommunityLinks.SupportMail && !rest.Contains('\n') && !rest.Contains('\r');
        }
        if (!url.StartsWith("https://", StringComparison.Ordinal)) return false;
        foreach (var own in CommunityLinks.OwnAddresses)
            if (url == own) return true;
        return false;
    }

    /// <summary>Opens the link, or logs why not. True when it went to the host.</summary>
    public static bool Open(string url)
    {
        if (!IsAllowed(url))
        {
            Debug.LogWarning($"Link refused (not one of the game's own https or mailto addresses): {url}");
            return false;
        }
        Debug.Log("Open link: " + url);
        GameWorld.Current.Services.OpenUrl(url);
        return true;
    }
}
