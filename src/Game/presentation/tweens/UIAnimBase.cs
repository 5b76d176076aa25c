using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Base of looping animations: on first activation <see cref="Init"/>, then <see cref="Play"/> when <see cref="autoStart"/>.</summary>
public class UIAnimBase : MonoBehaviour
{
    public bool autoStart = true;

    protected override void Start()
    {
        Init();
        if (autoStart) Play();
    }

    public virtual void Init() { }

    public virtual void Play() { }
}
