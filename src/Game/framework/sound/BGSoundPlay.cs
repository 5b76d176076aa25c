using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Starts the scene's background music, when one is set.</summary>
public class BGSoundPlay : MonoBehaviour
{
    public AudioClip BGMusic;

    protected override void Start()
    {
        if (BGMusic != null) MusicManager.Play(BGMusic);
    }
}
