namespace Hangar.Engine;

public enum RenderMode { ScreenSpaceOverlay, ScreenSpaceCamera, WorldSpace }

/// <summary>Root of a UI tree. Screen-space canvases sit in front of the camera at world scale 0.01 per UI unit (reference 1920×1080).</summary>
public class Canvas : Behaviour
{
    public RenderMode renderMode = RenderMode.ScreenSpaceCamera;
    public Camera? worldCamera;
    public bool overrideSorting;
    public int sortingOrder;
    public float planeDistance = 100;

    /// <summary>The nearest canvas above this one, or null for a root canvas.</summary>
    public Canvas? ParentCanvas => transform.parent?.GetComponentInParent<Canvas>();
    public bool isRootCanvas => ParentCanvas == null;
    public Canvas rootCanvas { get { var c = this; while (c.ParentCanvas is { } p) c = p; return c; } }
}

/// <summary>Scales a root canvas so its reference resolution fills the screen height.</summary>
public class CanvasScaler : Behaviour
{
    public Vector2 referenceResolution = new(1920, 1080);
    public float matchWidthOrHeight = 1;
}

/// <summary>Alpha multiplied down the subtree; raycast blocking and interactability.</summary>
public class CanvasGroup : Behaviour
{
    public float alpha = 1;
    public bool blocksRaycasts = true;
    public bool interactable = true;
    public bool ignoreParentGroups;
}
