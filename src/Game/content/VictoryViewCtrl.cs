using System.Globalization;
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A stand-in level-clear controller: <see cref="Show"/> only logs.</summary>
public class VictoryViewCtrl : MonoBehaviour
{
    static VictoryViewCtrl instance;
    static VictoryViewCtrl() => Runtime.Resetting += () => instance = null;

    public static VictoryViewCtrl Instance => instance != null ? instance : null;

    protected override void Awake() => instance = this;

    public void Show() => Debug.Log("Victory");
}
