using Hangar.Engine;
using Random = Hangar.Engine.Random;

namespace Hangar.Game;

/// <summary>
/// The scene's effect spawner: effects by name from <see cref="particlePathArray"/>, and random small,
/// normal and big success effects. Every spawned effect destroys itself 10 s of game time after it starts.
/// A manager made on demand has empty lists and spawns nothing.
/// </summary>
public class ParticleManager : Singleton<ParticleManager>
{
    /// <summary>Seconds a spawned effect lives.</summary>
    public const float EffectLifetime = 10;

    public GameObject[] particleArray = new GameObject[0];
    public string[] particlePathArray = new string[0];
    public GameObject[] SmallSuccessArray = new GameObject[0];
    public GameObject[] SuccessArray = new GameObject[0];
    public GameObject[] BigSuccessArray = new GameObject[0];
    public string[] SmallSuccessPathArray = new string[0];
    public string[] SuccessPathArray = new string[0];
    public string[] BigSuccessPathArray = new string[0];
    /// <summary>Parent of spawned effects; the nearest canvas above the manager when not set.</summary>
    public Canvas? canvas;

    protected override void Awake()
    {
        if (canvas == null) canvas = GetComponentInParent<Canvas>();
    }

    // ---------------- by name ----------------

    /// <summary>Spawns the effect whose template name matches <paramref name="name"/>; none (with a log line) when nothing matches.</summary>
    public GameObject? Show(Vector3 position, string? name, Transform? parentTran = null, bool standardization = false)
    {
        var template = FindByName(name);
        if (template == null)
        {
            Debug.Log("don't have particle :" + name);
            return null;
        }
        return ShowParticleWithPrefab(position, template, parentTran, standardization);
    }

    /// <summary>
    /// The first template of <see cref="particlePathArray"/> whose lower-case name equals the request, else the first
    /// whose name contains it, else (for "SmallSuccess") the first whose name contains "star". Loaded afresh each time.
    /// </summary>
    public GameObject? FindByName(string? name)
    {
        if (name == null) return null;
        string wanted = name.ToLowerInvariant();
        var found = FirstTemplate(n => n == wanted) ?? FirstTemplate(n => n.Contains(wanted, StringComparison.Ordinal));
        if (found == null && wanted == ParticleName.SmallSuccess.ToLowerInvariant())
            found = FirstTemplate(n => n.Contains("star", StringComparison.Ordinal));
        return found;
    }

    GameObject? FirstTemplate(Func<string, bool> matches)
    {
        if (particlePathArray == null) return null;
        foreach (var path in particlePathArray)
        {
            var t = GetPrefab(path);
            if (t != null && matches((t.name ?? "").ToLowerInvariant())) return t;
        }
        return null;
    }

    /// <summary>
    /// Copies the effect of <c>particlePathArray[index]</c> to the position with its 10 s lifetime, neither activated nor played;
    /// an index outside the list logs "OutOfRange" and spawns nothing.
    /// </summary>
    public GameObject? Show(Vector3 position, int index = 0, Transform? parentTran = null)
    {
        if (particlePathArray == null || index < 0 || index >= particlePathArray.Length)
        {
            Debug.LogError("OutOfRange");
            return null;
        }
        var template = GetPrefab(particlePathArray[index]);
        if (template == null) return null;
        var go = Instantiate(template, ParentFor(parentTran));
        go.transform.position = position;
        SetLifetime(go);
        return go;
    }

    /// <summary>Copies <paramref name="prefab"/> under the parent (the manager's canvas when none) at the world position, with its lifetime, active and playing.</summary>
    public GameObject? ShowParticleWithPrefab(Vector3 position, GameObject? prefab, Transform? parentTran = null, bool standardization = false)
    {
        if (prefab == null) return null;
        var go = Instantiate(prefab, ParentFor(parentTran));
        go.transform.position = position;
        if (standardization) go.transform.localScale = Vector3.one;
        SetLifetime(go);
        go.SetActive(true);
        var ps = go.GetComponent<ParticleSystem>() ?? go.AddComponent<ParticleSystem>();
        ps.Play();
        return go;
    }

    Transform? ParentFor(Transform? parentTran) => parentTran != null ? parentTran : canvas != null ? canvas.transform : null;

    static void SetLifetime(GameObject go)
    {
        var d = go.GetComponent<DestroyByTime>() ?? go.AddComponent<DestroyByTime>();
        d.time = EffectLifetime;
    }

    public GameObject? GetPrefab(string? path) => string.IsNullOrEmpty(path) ? null : Resources.Load<GameObject>(path);

    public void Test() => Show(Vector3.zero, 0);

    // ---------------- random success effects ----------------

    /// <summary>A random effect of the list at the position, under the canvas; nothing for an empty list.</summary>
    GameObject? ShowRandom(string[]? paths, Vector3 position)
    {
        if (paths == null || paths.Length == 0) return null;
        var template = GetPrefab(paths[Random.Range(0, paths.Length)]);
        return ShowParticleWithPrefab(position, template, null, false);
    }

    public static void SmallSuccess(Vector3 position) => Instance.ShowRandom(Instance.SmallSuccessPathArray, position);

    public static void SmallSuccess(GameObject go) { if (go != null) SmallSuccess(go.transform.position); }

    public static void SmallSuccess(Transform tran) { if (tran != null) SmallSuccess(tran.position); }

    /// <summary>The effect at the node, the small-success sound when asked, and a fade of the node to shown or hidden over 0.5 s.</summary>
    public static void SmallSuccess(Transform tran, bool withSound, bool withDisplay)
    {
        SmallSuccess(tran);
        if (withSound) MyPlaySound.SmallSuccess();
        MyTamsel.Fade(tran, withDisplay ? 1 : 0, 0.5f);
    }

    public static void Success() => Success(Instance.transform.position);

    public static void Success(Vector3 position) => Instance.ShowRandom(Instance.SuccessPathArray, position);

    public static void Success(Transform tran) { if (tran != null) Success(tran.position); }

    public static void Success(GameObject go) { if (go != null) Success(go.transform.position); }

    public static void BigSuccess() => Instance.ShowRandom(Instance.BigSuccessPathArray, Instance.transform.position);

    // ---------------- particle systems in the scene ----------------

    /// <summary>Activates the system's object and plays it.</summary>
    public static void Play(ParticleSystem liZi)
    {
        if (liZi == null)
        {
            Debug.LogError("缺失粒子");
            return;
        }
        liZi.gameObject.SetActive(true);
        liZi.Play();
    }

    /// <summary>Plays the system and stops it <paramref name="durationTime"/> seconds of game time later.</summary>
    public static void Play(ParticleSystem liZi, float durationTime)
    {
        Play(liZi);
        if (liZi == null) return;
        MyDeferon.Run(liZi, durationTime, () => liZi.Stop());
    }

    // ---------------- authoring ----------------

    /// <summary>For each template list longer than its path list, the path list becomes the template names; the template lists are emptied.</summary>
    public void CopyName()
    {
        particlePathArray = Names(particleArray, particlePathArray);
        SmallSuccessPathArray = Names(SmallSuccessArray, SmallSuccessPathArray);
        SuccessPathArray = Names(SuccessArray, SuccessPathArray);
        BigSuccessPathArray = Names(BigSuccessArray, BigSuccessPathArray);
        particleArray = new GameObject[0];
        SmallSuccessArray = new GameObject[0];
        SuccessArray = new GameObject[0];
        BigSuccessArray = new GameObject[0];
    }

    static string[] Names(GameObject[] templates, string[] paths)
    {
        paths ??= new string[0];
        if (templates == null || paths.Length >= templates.Length) return paths;
        return templates.Select(t => t == null ? "" : t.name).ToArray();
    }
}
