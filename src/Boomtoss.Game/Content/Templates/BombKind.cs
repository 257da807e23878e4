using Boomtoss.Game.Objects;

namespace Boomtoss.Game.Content.Templates;

/// <summary>What sets one bomb kind apart: its look, how it bounces, its skill and its blast.</summary>
public sealed record BombKind(
    string Name,
    string Sprite,
    BombSkill Skill,
    bool Big,
    float Bounciness,
    float Friction,
    bool Sticky,
    float BlastRadius,
    string BlastSound,
    Engine.Rendering.Color BlastColour,
    string Debris);
