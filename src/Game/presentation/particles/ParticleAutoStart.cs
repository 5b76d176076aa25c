using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Plays the particle system on its object when it starts, and keeps the sorting order of its tree equal to the
/// draw order of the canvas above it, so its particles draw just above that canvas.
/// </summary>
public class ParticleAutoStart : MonoBehaviour
{
    public bool layerInherit;
    /// <summary>The canvas found above, at the last update.</summary>
    public Canvas? canvasParent;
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
