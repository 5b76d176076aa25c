namespace Hangar.Engine;

/// <summary>Steps sound once a frame: delayed effects, volume changes, ended voices, device streams.</summary>
internal sealed class AudioSystem : EngineSystem
{
    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void Init()
    {
        EngineSystems.Register(() => new AudioSystem());
        Runtime.Resetting += () =>
        {
            SoundGroups.ResetWorld();
            AudioSource.ResetWorld();
            MusicManager.ResetWorld();
            Audio.ResetWorld();
        };
    }

    public override int Order => 50;

    public override void OnAfterUpdate()
    {
        SoundGroups.Step();
        AudioSource.StepAll();
        Audio.Device.Update();
    }
}
