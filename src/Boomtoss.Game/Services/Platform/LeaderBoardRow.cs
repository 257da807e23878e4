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
public sealed class LeaderBoardRow : Component
{
    public const string FlagFolder = "NationFlags/";
    /// <summary>The flag is cut from the top-left of its picture, centred on the row's flag widget.</summary>
    public static readonly Vector2 FlagSize = new(109, 73);

    /// <summary>The name label (called "name" on the panel; a component already has a name).</summary>
    public UiLabel? NameLabel;
    public string ID = "";
    public UiSprite? CountryFlag;
    public UiSprite? AvatarImage;
    public int Stars;
    public bool IsMe;
    public UiLabel? LabelStarcount;

    public string DisplayName { get; private set; } = "";
    public string FlagResource { get; private set; } = "";
    public string? AvatarSprite { get; private set; }
    public string StarText => Stars.ToString(CultureInfo.InvariantCulture);

    public void GetInfo(string id, string name, string? sprite, string country, int stars)
    {
        ID = id;
        DisplayName = name;
        FlagResource = FlagFolder + country;
        AvatarSprite = sprite;
        Stars = stars;
        Refresh();
    }

    /// <summary>The player's own entry.</summary>
    public void GetMyInfo()
    {
        var bridge = LeaderBoardSource.Instance;
        ID = bridge?.GetMyId() ?? "";
        DisplayName = bridge?.GetMyName() ?? "";
        FlagResource = FlagFolder + (bridge?.GetCountryCode(bridge.MyCountry) ?? "");
        AvatarSprite = bridge?.GetMyAvatar();
        Stars = Prefs.GetInt("StarCount", 0);
        Refresh();
    }

    private void Refresh()
    {
        if (NameLabel != null) NameLabel.Text = DisplayName;
        if (CountryFlag != null)
        {
            CountryFlag.SpriteName = FlagResource;
            CountryFlag.Size = FlagSize;
            CountryFlag.Pivot = new Vector2(0.5f, 0.5f);
        }
        if (AvatarImage != null) AvatarImage.SpriteName = AvatarSprite ?? "";
        if (LabelStarcount != null) LabelStarcount.Text = StarText;
    }
}
