namespace Boomtoss.Engine.Graphics;

/// <summary>Signed distance in pixels from (x, y) to a shape's edge: negative inside, positive outside.</summary>
public delegate float DistanceFunction(float x, float y);
