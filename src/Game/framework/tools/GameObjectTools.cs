using System.Diagnostics.CodeAnalysis;
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Null-safe creation, activation and destruction of scene objects.</summary>
public static class GameObjectTools
{
    /// <summary>Copies <paramref name="template"/> under <paramref name="parent"/> at local position zero and scale one, named like the template.</summary>
    [return: NotNullIfNotNull(nameof(template))]
    public static GameObject? CreateEntity(GameObject? template, Transform? parent)
    {
        if (template == null) return null;
        var go = EngineObject.Instantiate(template, parent);
        go.transform.localScale = Vector3.one;
        go.transform.localPosition = Vector3.zero;
        go.name = go.name.Replace("(Clone)", "");
        go.transform.name = go.name;
        return go;
    }

    /// <summary>As <see cref="CreateEntity(GameObject, Transform)"/> with the template at resource path <paramref name="path"/>.</summary>
    public static GameObject? CreateEntity(string path, Transform? parent)
    {
        var template = Resources.Load<GameObject>(path);
        if (template == null)
        {
            Debug.Log("不存在的prefab");
            return null;
        }
        return CreateEntity(template, parent);
    }

    /// <summary>Destroys the object at the end of the frame.</summary>
    public static void Destroy(GameObject? go)
    {
        if (go == null) return;
        EngineObject.Destroy(go);
    }

    /// <summary>Destroys the component's object at the end of the frame.</summary>
    public static void Destroy(Component? go)
    {
        if (go == null || go.gameObject == null) return;
        EngineObject.Destroy(go.gameObject);
    }

    /// <summary>Destroys the object of each component at once, first to last.</summary>
    public static void Destroy<T>(T?[]? goArray) where T : Component
    {
        if (goArray == null) return;
        foreach (var c in goArray)
            if (c != null && c.gameObject != null) EngineObject.DestroyImmediate(c.gameObject);
    }

    /// <summary>Sets the object's own active flag only when it differs.</summary>
    public static void SetActive(GameObject? go, bool value)
    {
        if (go == null || go.activeSelf == value) return;
        go.SetActive(value);
    }

    public static void SetActive(Component? go, bool value)
    {
        if (go == null) return;
        SetActive(go.gameObject, value);
    }

    /// <summary>Makes the element at <paramref name="index"/> active and every other one inactive (an index outside the array makes all inactive).</summary>
    public static void SetActive(GameObject?[]? goArray, int index)
    {
        if (goArray == null) return;
        for (int i = 0; i < goArray.Length; i++) SetActive(goArray[i], i == index);
    }
}
