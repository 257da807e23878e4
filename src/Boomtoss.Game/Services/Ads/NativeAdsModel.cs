namespace Boomtoss.Game.Services.Ads;

/// <summary>What a native ad would carry; nothing in the game fills or reads one.</summary>
public sealed class NativeAdsModel
{
    public string advertiserName = "";
    public string body = "";
    public string title = "";
    public double star;
    public string price = "";
    public string storeName = "";
    public byte[]? callToActionButton;
    public string callToActionText = "";
    public byte[]? mainImg;
    public byte[]? iconAds;
    public byte[]? adChoice;
}
