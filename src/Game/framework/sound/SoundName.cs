namespace Hangar.Game;

/// <summary>The stock sound effects.</summary>
public enum SoundName
{
    Btn = 0,
    MusicBtn = 1,
    SmallSuccess = 2,
    Cheer = 3,
    ChangeItem = 4,
    Error = 5,
    Failure = 6,
}
