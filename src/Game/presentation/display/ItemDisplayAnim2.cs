/*
 * Hides the item on Awake and parks it at the path's first point; Show reveals it, starts the path
 * and schedules the effect and sound.
 */
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Flies the item in along a path, then a small success effect and a sound.</summary>
public class ItemDisplayAnim2 : ItemDisplayAnimBase
{
    public UIMovePath movePath;
    public bool AutoParticle = true;
    public string soundName = "huanyifu";

    protected override void Awake()
    {
        MyTamsel.FadeWithRay(transform, 0, 0);
        if (movePath != null && movePath.posArray.Count > 0 && movePath.posArray[0] != null)
            transform.position = movePath.posArray[0].position;
    }

    public override void Show()
    {
        MyTamsel.FadeImmediate(transform, 1);
        if (movePath != null) movePath.Move();
        // The delay is a fixed 1, not read from movePath, and runs even without a path.
        MyDeferon.Run(this, 1, () =>
        {
            if (AutoParticle) ParticleManager.SmallSuccess(transform);
            MyPlaySound.Play(soundName);
        });
    }
}
