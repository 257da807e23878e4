namespace Boomtoss.Game.Services.Platform;

/// <summary>A downloaded promotion picture, still encoded (PNG or JPEG); the renderer decodes it if it ever shows one.</summary>
public sealed record PromotionImage(string Url, byte[] Bytes);
