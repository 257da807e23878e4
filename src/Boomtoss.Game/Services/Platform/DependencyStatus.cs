namespace Boomtoss.Game.Services.Platform;

/// <summary>Result of the analytics and remote-configuration dependency check.</summary>
public enum DependencyStatus { Available, UnavailableDisabled, UnavailableInvalid, UnavailableMissing, UnavailablePermission, UnavailableUpdating, UnavailableUpdaterequired, UnavailableOther }
