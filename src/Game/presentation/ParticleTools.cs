using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Sets the sorting order of the sprite, particle and mesh renderers of an object (and, when asked, of its whole tree).
/// Only the order changes, never the sorting layer, and only where it differs.
/// </summary>
public static class ParticleTools
{
    public static void setRenderSortingLayerByActor(GameObject actor, int order, bool isRecursion)
    {
        if (actor == null) return;
        setSpriteRenderSortingLayerByActor(actor, order);
        setParticleSystemSortingLayerByActor(actor, order);
        setMeshRenderSortingLayerByActor(actor, order);
        if (!isRecursion) return;
        var t = actor.transform;
        for (int i = 0; i < t.childCount; i++) setRenderSortingLayerByActor(t.GetChild(i).gameObject, order, true);
    }

    public static void setSpriteRenderSortingLayerByActor(GameObject actor, int order)
    {
        if (actor != null) setSpriteRenderSortingLayerBySpriteRenderer(actor.GetComponent<SpriteRenderer>(), order);
    }

    public static void setParticleSystemSortingLayerByActor(GameObject actor, int order)
    {
        if (actor != null) setParticleSystemSortingLayer(actor.GetComponent<ParticleSystem>(), order);
    }

    public static void setMeshRenderSortingLayerByActor(GameObject actor, int order)
    {
        if (actor != null) setMeshRenderSortingLayer(actor.GetComponent<MeshRenderer>(), order);
    }

    public static void setSpriteRenderSortingLayerBySpriteRenderer(SpriteRenderer renderer, int order) => SetOrder(renderer, order);

    /// <summary>Sets the order of the particle renderer on the system's object (none is added).</summary>
    public static void setParticleSystemSortingLayer(ParticleSystem particleSystem, int order)
    {
        if (particleSystem != null) SetOrder(particleSystem.GetComponent<ParticleSystemRenderer>(), order);
    }

    public static void setMeshRenderSortingLayer(MeshRenderer renderer, int order) => SetOrder(renderer, order);

    static void SetOrder(Renderer renderer, int order)
    {
        if (renderer != null && renderer.sortingOrder != order) renderer.sortingOrder = order;
    }
}

/// <summary>
/// Plays the particle system on its object when it starts, and keeps the sorting order of its tree equal to the
/// draw order of the canvas above it, so its particles draw just above that canvas.
/// </summary>
public class ParticleAutoStart : MonoBehaviour
{
    public bool layerInherit;
    /// <summary>The canvas found above, at the last update.</summary>
    public Canvas canvasParent;
    /// <summary>The sorting order last applied; -1 before the first.</summary>
    public int layerIndex = -1;

    protected override void Start()
    {
        var ps = GetComponent<ParticleSystem>();
        if (ps != null) ps.Play();
        if (layerInherit) UpdateLayerIndex();
    }

    protected override void Update() => UpdateLayerIndex();

    public void UpdateLayerIndex()
    {
        canvasParent = transform.parent != null ? transform.parent.GetComponentInParent<Canvas>() : null;
        // The order the canvas draws with (a nested canvas without its own sorting draws with its root's).
        if (canvasParent != null) SetLayerIndex(canvasParent.renderOrder);
    }

    public void SetLayerIndex(int layerIndexNew)
    {
        if (layerIndexNew == layerIndex) return;
        layerIndex = layerIndexNew;
        ParticleTools.setRenderSortingLayerByActor(gameObject, layerIndex, true);
    }
}
