using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Where an <see cref="ItemFlyInOut"/> is in its pass.</summary>
public enum FlyInOutState { Hidden, FlyingIn, WaitingForDrag, StandingBy, WaitingForTap, MovingToUse, Playing, FlyingOut }
