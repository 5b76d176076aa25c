using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Plays and stops sound effects by group name.</summary>
public static class MyPlaySound
{
    /// <summary>The group name a stock effect plays; the empty name (no group) for any other value.</summary>
    public static string GroupName(SoundName soundName) => soundName switch
    {
        SoundName.Btn => "click_btn",
        SoundName.MusicBtn => "dianji",
        SoundName.SmallSuccess => "小成功",
        SoundName.Cheer => "hecai",
        SoundName.ChangeItem => "换装小件",
        SoundName.Error => "错误音",
        SoundName.Failure => "失败",
        _ => "",
    };

    /// <summary>One voice of the group at full volume, after <paramref name="delay"/> seconds; fire and forget.</summary>
    public static void Play(string musicName, float delay = 0) => SoundGroups.PlaySound(musicName, 1, delay);

    public static void PlayDef(SoundName soundName, float delay = 0) => Play(GroupName(soundName), delay);

    public static void SmallSuccess() => PlayDef(SoundName.SmallSuccess);

    public static void Success() => PlayDef(SoundName.Cheer);

    /// <summary>Stops every playing voice of the group.</summary>
    public static void Stop(string musicName) => SoundGroups.StopSound(musicName);
}
