using Hangar.Engine;

namespace Hangar.Game;

/// <summary>How a channel eases: a standard easing function or a keyed curve.</summary>
public enum EaseSource { Ease = 0, AnimationCurve = 1 }
