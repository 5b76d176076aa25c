using Hangar.Engine;
using Random = Hangar.Engine.Random;

namespace Hangar.Game;

public static class TransformTools
{
    /// <summary>The nodes of the non-none objects, in order.</summary>
    public static Transform[] GameObject2Tran(GameObject[] goArray) =>
        goArray == null ? Array.Empty<Transform>() : goArray.Where(g => g != null).Select(g => g.transform).ToArray();

    /// <summary>The objects of the non-none nodes, in order.</summary>
    public static GameObject[] Tran2GameObject(Transform[] tranArray) =>
        tranArray == null ? Array.Empty<GameObject>() : tranArray.Where(t => t != null).Select(t => t.gameObject).ToArray();
}
