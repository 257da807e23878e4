namespace Boomtoss.Game.Services.Ads;

/// <summary>What a native ad would carry; nothing in the game fills or reads one.</summary>
public sealed class NativeAdsModel
{
    public string AdvertiserName = "";
    public string Body = "";
    public string Title = "";
    public double Stars;
    public string Price = "";
    public string StoreName = "";
    public byte[]? CallToActionButton;
    public string CallToActionText = "";
    public byte[]? MainImage;
    public byte[]? Icon;
    public byte[]? AdChoice;
}
