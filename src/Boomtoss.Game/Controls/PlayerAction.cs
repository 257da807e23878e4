namespace Boomtoss.Game.Controls;

/// <summary>What a key can do in a level; each has one key, which the player can change on the Controls page.</summary>
public enum PlayerAction { AimUp, AimDown, MorePower, LessPower, TakeLastAim, Throw, Restart, Boost }
