using Hangar.Engine;
using Random = Hangar.Engine.Random;

namespace Hangar.Game;

/// <summary>Shoots copies of random templates from random launch points straight across and beyond the screen.</summary>
public class PrefabCreater : MonoBehaviour
{
    public GameObject[] prefabs = Array.Empty<GameObject>();
    /// <summary>Launch points; a copy flies along its launch point's right direction.</summary>
    public Transform[] exports = Array.Empty<Transform>();
    public float durationMin, durationMax;
    /// <summary>How far a copy flies, in world units.</summary>
    public float moveDistance;

    protected override void Start() =>
        moveDistance = 0.01f * Math.Max(Screen.width, Screen.height) * 1.2f;

    public void Shot()
    {
        var template = ArrayTools.GetRandomItem(prefabs);
        var export = ArrayTools.GetRandomItem(exports);
        if (template == null || export == null)
        {
            Debug.LogWarning("PrefabCreater needs a template and a launch point: " + name);
            return;
        }
        var go = GameObjectTools.CreateEntity(template, export);
        var end = export.position + export.right * moveDistance;
        go.transform.TweenMove(end, Random.Range(durationMin, durationMax)).OnComplete(() => GameObjectTools.Destroy(go));
    }
}
