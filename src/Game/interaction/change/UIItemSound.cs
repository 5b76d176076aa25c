using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Plays <see cref="soundName"/> and moves on at once.</summary>
public class UIItemSound : UIInteractiveItem
{
    public string soundName;

    public override void Play()
    {
        base.Play();
        MyPlaySound.Play(soundName);
        NextStep();
    }
}
