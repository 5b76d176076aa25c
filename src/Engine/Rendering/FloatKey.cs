/*
 * Pairs a time with the value a curve takes there.
 */
namespace Hangar.Engine;

[Serializable]
public struct FloatKey
{
    public float time, value;
    public FloatKey(float time, float value) { this.time = time; this.value = value; }
}
