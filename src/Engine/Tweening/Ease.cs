namespace Hangar.Engine;

/// <summary>Easing functions: progress 0..1 in, eased progress out (0 at 0 and 1 at 1, except the flashes).</summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InElastic, OutElastic, InOutElastic,
    InBack, OutBack, InOutBack,
    InBounce, OutBounce, InOutBounce,
    /// <summary>Blinks between start and end; the overshoot parameter is the number of half-blinks (odd ends at the end value, even back at the start).</summary>
    Flash, InFlash, OutFlash, InOutFlash,
}
