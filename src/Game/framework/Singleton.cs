using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Base of scene singletons: <see cref="Instance"/> is the scene's T, found or made on first use.
/// The object is not kept across scene loads, so every scene starts with fresh state.
/// </summary>
public abstract class Singleton<T> : MonoBehaviour where T : MonoBehaviour
{
    static T? instance;

    // A new world (a test host) drops the cache of the old one.
    static Singleton() => Runtime.Resetting += () => instance = null;

    public static T Instance
    {
        get
        {
            // A destroyed instance (from an unloaded scene) compares equal to null.
            if (instance != null) return instance;
            instance = FindObjectOfType<T>();
            if (instance != null) return instance;
            var go = new GameObject("(singleton) " + typeof(T).Name);
            // Added while inactive so the cache is set before the component's Awake runs.
            go.SetActive(false);
            instance = go.AddComponent<T>();
            go.SetActive(true);
            return instance;
        }
    }
}
