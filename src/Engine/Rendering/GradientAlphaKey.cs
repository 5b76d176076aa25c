/*
 * Pairs an alpha with the time at which it applies.
 */
namespace Hangar.Engine;

[Serializable]
public struct GradientAlphaKey
{
    public float alpha, time;
    public GradientAlphaKey(float alpha, float time) { this.alpha = alpha; this.time = time; }
}
