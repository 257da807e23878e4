namespace Boomtoss.Game.Services.Ads.Simulation;

/// <summary>A banner on screen: a strip centred at the bottom of the canvas, in canvas units.</summary>
public sealed class BannerStrip
{
    internal BannerStrip(string networkName, float width, float height)
    {
        NetworkName = networkName;
        // made once: the banner's view sets it on its label every tick
        Text = "Advertisement - " + networkName;
        Width = width;
        Height = height;
    }

    public string NetworkName { get; }
    public float Width { get; }
    public float Height { get; }
    public string Text { get; }
}
