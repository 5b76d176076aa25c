namespace Hangar.Game;

/// <summary>
/// One aircraft of the road as the game's components tell them apart. <see cref="Name"/> is the stored game name
/// and the name of its build scene.
/// </summary>
/// <param name="RisesStraightUp">Takes off along the second, steeper take-off path to the propeller sound.</param>
/// <param name="FliesQuietly">No engine sound once it is in the sky.</param>
/// <param name="RidesHoverTrailer">Comes into the inspection on the hover trailer, not the common one.</param>
/// <param name="ChartBoostInterstitial">The inspection asks for the Chartboost interstitial rather than AdMob's.</param>
public sealed record Aircraft(string Name, bool RisesStraightUp = false, bool FliesQuietly = false, bool RidesHoverTrailer = false,
    bool ChartBoostInterstitial = false);
