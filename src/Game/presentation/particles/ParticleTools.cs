using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Sets the sorting order of the sprite, particle and mesh renderers of an object (and, when asked, of its whole tree).
/// Only the order changes, never the sorting layer, and only where it differs.
/// </summary>
public static class ParticleTools
{
    public static void setRenderSortingLayerByActor(GameObject? actor, int order, bool isRecursion)
    {
        if (actor == null) return;
        setSpriteRenderSortingLayerByActor(actor, order);
        setParticleSystemSortingLayerByActor(actor, order);
        setMeshRenderSortingLayerByActor(actor, order);
        if (!isRecursion) return;
        var t = actor.transform;
        for (int i = 0; i < t.childCount; i++) setRenderSortingLayerByActor(t.GetChild(i).gameObject, order, true);
    }

    public static void setSpriteRenderSortingLayerByActor(GameObject? actor, int order)
    {
        if (actor != null) setSpriteRenderSortingLayerBySpriteRenderer(actor.GetComponent<SpriteRenderer>(), order);
    }

    public static void setParticleSystemSortingLayerByActor(GameObject? actor, int order)
    {
        if (actor != null) setParticleSystemSortingLayer(actor.GetComponent<ParticleSystem>(), order);
    }

    public static void setMeshRenderSortingLayerByActor(GameObject? actor, int order)
    {
        if (actor != null) setMeshRenderSortingLayer(actor.GetComponent<MeshRenderer>(), order);
    }

    public static void setSpriteRenderSortingLayerBySpriteRenderer(SpriteRenderer? renderer, int order) => SetOrder(renderer, order);

    /// <summary>Sets the order of the particle renderer on the system's object (none is added).</summary>
    public static void setParticleSystemSortingLayer(ParticleSystem? particleSystem, int order)
    {
        if (particleSystem != null) SetOrder(particleSystem.GetComponent<ParticleSystemRenderer>(), order);
    }

    public static void setMeshRenderSortingLayer(MeshRenderer? renderer, int order) => SetOrder(renderer, order);

    static void SetOrder(Renderer? renderer, int order)
    {
        if (renderer != null && renderer.sortingOrder != order) renderer.sortingOrder = order;
    }
}
