/*
 * Asks the network for a fill and, once filled, puts one strip on the shared display. The order is
 * Load, wait for Loaded from a network tick, then Show; Hide and Show can alternate without a new
 * load. Destroy is final, and a new object is needed afterwards.
 */
namespace Boomtoss.Game.Services.Ads.Simulation;

/// <summary>A banner view of a simulated network: loads, then appears as a strip at the bottom of the canvas when shown.</summary>
public sealed class SimulatedBanner
{
    private readonly SimulatedAdNetwork network;
    private readonly BannerStrip strip;

    internal SimulatedBanner(SimulatedAdNetwork network, string placement, float width, float height)
    {
        this.network = network;
        Placement = placement;
        strip = new BannerStrip(network.Name, width, height);
    }

    public string Placement { get; }
    public bool IsLoaded { get; private set; }
    public bool IsLoading { get; private set; }
    public bool IsDestroyed { get; private set; }
    /// <summary>
    /// Read from the display rather than stored, so it cannot drift from what is listed there.
    /// </summary>
    public bool IsVisible => network.Display.Banners.Contains(strip);

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;

    public void Load()
    {
        if (IsLoading || IsDestroyed) return;
        IsLoading = true;
        network.Fill(() =>
        {
            IsLoading = false;
            // A scheduled answer cannot be withdrawn, so it may arrive after Destroy; it must then
            // change nothing and raise nothing.
            if (IsDestroyed) return;
            IsLoaded = true;
            Loaded?.Invoke();
        }, error =>
        {
            IsLoading = false;
            if (IsDestroyed) return;
            // A failed reload also cancels an earlier fill, so Show does nothing until a load
            // succeeds.
            IsLoaded = false;
            FailedToLoad?.Invoke(error);
        });
    }

    public void Show()
    {
        if (IsLoaded && !IsDestroyed) network.Display.AddBanner(strip);
    }

    public void Hide() => network.Display.RemoveBanner(strip);

    public void Destroy()
    {
        Hide();
        IsDestroyed = true;
        IsLoaded = false;
    }
}
