namespace Hangar.Engine;

/// <summary>Alpha multiplied down the subtree; raycast blocking and interactability.</summary>
public class CanvasGroup : MonoBehaviour, ICanvasRaycastFilter
{
    [SerializeField] float m_Alpha = 1;
    /// <summary>Kept within [0, 1]; values outside are clamped when set.</summary>
    public float alpha { get => m_Alpha; set => m_Alpha = Mathf.Clamp01(value); }
    /// <summary>False makes the whole subtree transparent to the pointer.</summary>
    public bool blocksRaycasts = true;
    public bool interactable = true;
    public bool ignoreParentGroups;

    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) => blocksRaycasts;
}
