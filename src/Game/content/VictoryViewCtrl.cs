/*
 * Publishes the controller that woke last through a static property, for callers that want to
 * trigger its log line.
 */
using System.Globalization;
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A stand-in level-clear controller: <see cref="Show"/> only logs.</summary>
public class VictoryViewCtrl : MonoBehaviour
{
    static readonly WorldLocal<VictoryViewCtrl> instance = new();

    public static VictoryViewCtrl? Instance
    {
        get
        {
            var c = instance.Value;
            // Turns a destroyed controller into a plain null.
            return c != null ? c : null;
        }
    }

    protected override void Awake() => instance.Value = this;

    public void Show() => Debug.Log("Victory");
}
