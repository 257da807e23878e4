namespace Boomtoss.Game.Services.Platform;

/// <summary>Network lists for one country ("global" for the default), keys joined by "-".</summary>
public sealed class Country
{
    public string code = "";
    public string banner = "";
    public string inter = "";
    public string reward = "";
    public string native = "";
}
