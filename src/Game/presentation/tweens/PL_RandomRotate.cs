using Hangar.Engine;
using Random = Hangar.Engine.Random;

namespace Hangar.Game;

/// <summary>A slow random tumble: eases toward a random rotation that changes every <see cref="rotateEverySecond"/> seconds.</summary>
public class PL_RandomRotate : MonoBehaviour
{
    public Quaternion rotTarget = Quaternion.identity;
    public float rotateEverySecond = 1;

    protected override void Start() => InvokeRepeating(nameof(randomRot), 0, rotateEverySecond);

    protected override void Update() =>
        transform.rotation = Quaternion.Slerp(transform.rotation, rotTarget, Time.deltaTime);

    /// <summary>Picks a uniformly random rotation as the new target.</summary>
    public void randomRot()
    {
        float u1 = Random.value, u2 = Random.Range(0f, MathF.PI * 2), u3 = Random.Range(0f, MathF.PI * 2);
        float a = MathF.Sqrt(1 - u1), b = MathF.Sqrt(u1);
        rotTarget = new Quaternion(a * MathF.Sin(u2), a * MathF.Cos(u2), b * MathF.Sin(u3), b * MathF.Cos(u3));
    }
}
