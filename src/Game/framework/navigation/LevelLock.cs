using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The lock on a level button of a level map: <see cref="lockMark"/> shows while the level is closed. Level i is open
/// when i ≤ passed level + 1, the rule of <see cref="MapSceneTemplate.LevelBtnClick"/>.
/// </summary>
public class LevelLock : MonoBehaviour
{
    public int levelIndex;
    public GameObject lockMark;

    public static bool IsOpen(int levelIndex) => levelIndex <= PlayerSaveData.GetPassedLevel() + 1;

    protected override void Start() => GameObjectTools.SetActive(lockMark, !IsOpen(levelIndex));
}
