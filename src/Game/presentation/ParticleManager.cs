using Hangar.Engine;

namespace Hangar.Game;

// Placeholder with the public surface other components use; the particle spawner is being built.
public class ParticleManager : Singleton<ParticleManager>
{
    public GameObject Show(Vector3 position, string name, Transform parentTran = null, bool standardization = false) => null;
    public GameObject Show(Vector3 position, int index = 0, Transform parentTran = null) => null;
    public static void SmallSuccess(Vector3 position) { }
    public static void SmallSuccess(GameObject go) { }
    public static void SmallSuccess(Transform tran) { }
    public static void SmallSuccess(Transform tran, bool withSound, bool withDisplay) { }
    public static void Success() { }
    public static void Success(Vector3 position) { }
    public static void Success(Transform tran) { }
    public static void Success(GameObject go) { }
    public static void BigSuccess() { }
    public static void Play(ParticleSystem liZi) { }
    public static void Play(ParticleSystem liZi, float durationTime) { }
}
