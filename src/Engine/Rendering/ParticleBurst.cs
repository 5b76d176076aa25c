using M4 = System.Numerics.Matrix4x4;

namespace Hangar.Engine;

/// <summary>Emits <see cref="count"/> particles at <see cref="time"/> into each cycle, repeated <see cref="cycles"/> times <see cref="interval"/> apart.</summary>
[Serializable]
public class ParticleBurst
{
    public float time;
    public int count;
    public int cycles = 1;
    public float interval = 0.01f;
    public ParticleBurst() { }
    public ParticleBurst(float time, int count, int cycles = 1, float interval = 0.01f) { this.time = time; this.count = count; this.cycles = cycles; this.interval = interval; }
}
