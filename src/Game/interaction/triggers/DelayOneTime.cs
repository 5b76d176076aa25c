using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A step that ends <see cref="delayTime"/> seconds after it is played.</summary>
public class DelayOneTime : UIInteractiveItem
{
    public float delayTime = 1;

    public override void Play()
    {
        base.Play();
        Invoke(nameof(NextStep), delayTime);
    }

    public override void NextStep() => base.NextStep();
}
