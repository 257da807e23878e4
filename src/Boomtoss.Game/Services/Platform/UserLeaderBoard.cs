using System.Globalization;
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Storage;
using Boomtoss.Engine.Ui;

namespace Boomtoss.Game.Services.Platform;

/// <summary>
/// One leaderboard row: name, country flag, avatar and star count. The row keeps what it shows, and writes
/// it into its widgets when the panel gave it some.
/// </summary>
public sealed class UserLeaderBoard : Component
{
    public const string FlagFolder = "NationFlags/";
    /// <summary>The flag is cut from the top-left of its picture, centred on the row's flag widget.</summary>
    public static readonly Vector2 FlagSize = new(109, 73);

    /// <summary>The name label (called "name" on the panel; a component already has a name).</summary>
    public UiLabel? nameLabel;
    public string ID = "";
    public UiSprite? country;
    public UiSprite? avatar;
    public int star;
    public bool me;
    public UiLabel? LabelStarcount;

    public string DisplayName { get; private set; } = "";
    public string FlagResource { get; private set; } = "";
    public string? AvatarSprite { get; private set; }
    public string StarText => star.ToString(CultureInfo.InvariantCulture);

    public void GetInfo(string Id, string Name, string? sprite, string Country, int Star)
    {
        ID = Id;
        DisplayName = Name;
        FlagResource = FlagFolder + Country;
        AvatarSprite = sprite;
        star = Star;
        Refresh();
    }

    /// <summary>The player's own entry.</summary>
    public void GetMyInfo()
    {
        var bridge = BridgeLeaderBoard.Instance;
        ID = bridge?.GetMyID() ?? "";
        DisplayName = bridge?.GetMyName() ?? "";
        FlagResource = FlagFolder + (bridge?.GetCountryCode(bridge.MyCountry) ?? "");
        AvatarSprite = bridge?.GetMyAvatarFB();
        star = Prefs.GetInt("StarCount", 0);
        Refresh();
    }

    private void Refresh()
    {
        if (nameLabel != null) nameLabel.text = DisplayName;
        if (country != null)
        {
            country.spriteName = FlagResource;
            country.size = FlagSize;
            country.pivot = new Vector2(0.5f, 0.5f);
        }
        if (avatar != null) avatar.spriteName = AvatarSprite ?? "";
        if (LabelStarcount != null) LabelStarcount.text = StarText;
    }
}
