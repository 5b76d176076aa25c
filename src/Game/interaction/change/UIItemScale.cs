using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Turns on and moves on at once; its scale settings are not used.</summary>
public class UIItemScale : UIInteractiveItem
{
    public Vector2 ScaleOld = new(1, 1);
    public Vector2 ScaleNew = new(1, 1);
    public float Time = 0.2f;
    public Ease ease = Ease.Linear;
    public bool ImmediateFinish;

    public override void Play()
    {
        base.Play();
        NextStep();
    }
}
