namespace Hangar.Engine;

/// <summary>Steps sound once a frame: delayed effects, volume changes, ended voices, device streams.</summary>
internal sealed class AudioSystem : EngineSystem
{
    public override int Order => 50;

    public override void OnAfterUpdate()
    {
        SoundGroups.Step();
        AudioSource.StepAll();
        Audio.Device.Update();
    }
}
