using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Base of scene singletons: <see cref="Instance"/> is the scene's T, found or made on first use.
/// The object is not kept across scene loads, so every scene starts with fresh state.
/// </summary>
public abstract class Singleton<T> : MonoBehaviour where T : MonoBehaviour
{
    // Read from a new world (a test host) the old world's object is gone.
    static readonly WorldLocal<T> instance = new();

    public static T Instance
    {
        get
        {
            // A destroyed instance (from an unloaded scene) compares equal to null.
            var cached = instance.Value;
            if (cached != null) return cached;
            cached = FindObjectOfType<T>();
            if (cached != null) return instance.Value = cached;
            var go = new GameObject("(singleton) " + typeof(T).Name);
            // Added while inactive so the cache is set before the component's Awake runs.
            go.SetActive(false);
            cached = go.AddComponent<T>();
            instance.Value = cached;
            go.SetActive(true);
            return cached;
        }
    }
}
