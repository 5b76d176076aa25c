namespace Hangar.Game;

/// <summary>Whether a follow or carry step follows at once or on a press of its object.</summary>
public enum FollowStartType { AutoStart = 0, ClickStart = 1 }
