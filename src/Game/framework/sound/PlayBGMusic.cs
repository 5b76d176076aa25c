using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Starts the scene's background music.</summary>
public class PlayBGMusic : MonoBehaviour
{
    public AudioClip BGMusic;

    protected override void Start() => MusicManager.Play(BGMusic);
}
