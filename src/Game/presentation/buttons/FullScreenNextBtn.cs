using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Catches the next tap anywhere on the screen: each action added to <see cref="clickEvent"/> runs once, on that tap.</summary>
public class FullScreenNextBtn : Singleton<FullScreenNextBtn>
{
    public SceneEvent clickEvent = new();

    /// <summary>Nothing to do: the component works each frame.</summary>
    public void Play() { }

    protected override void Update()
    {
        if (!Input.PointerDown) return;
        clickEvent.Invoke();
        clickEvent.RemoveAllListeners();
    }
}
