namespace Boomtoss.Game.Content.Art;

/// <summary>Where a body part sits in a figure's setup pose: its pivot at (X, Y) world units from the figure's root, y up.</summary>
public readonly record struct PartPlacement(string DebrisPiece, float X, float Y, float Rotation = 0f, bool FlipX = false, float Scale = 1f);
