/*
 * Forwards the engine's internal Engine* calls to protected virtual callbacks that derived
 * components override, with empty bodies as defaults. Reflection finds which callbacks a type
 * overrides; the result is kept per type in flagCache and per instance in flags, and HasUpdate and
 * HasLateUpdate answer from it. Delayed calls and routines are not held here: they go to
 * Runtime.Current with this component as their owner.
 */
using System.Collections;

namespace Hangar.Engine;

/// <summary>Base of the game's own components: lifecycle callbacks, calls by name after a delay, routines.</summary>
public abstract class MonoBehaviour : Behaviour
{
    /// <summary>
    /// Shared by every instance, so it is read and written only under its own lock.
    /// </summary>
    static readonly Dictionary<Type, Flags> flagCache = new();
    /// <summary>The callbacks a type overrides; <see cref="Flags.Known"/> marks a type already looked at.</summary>
    [Flags] enum Flags { None = 0, Awake = 1, OnEnable = 2, Start = 4, Update = 8, LateUpdate = 16, OnDisable = 32, OnDestroy = 64, Known = 128 }

    /// <summary>
    /// None means not looked up yet; after the first read of F it holds at least Known, so even a
    /// type with no overrides skips the lock from then on.
    /// </summary>
    Flags flags;
    Flags F
    {
        get
        {
            if (flags != Flags.None) return flags;
            var t = GetType();
            lock (flagCache)
            {
                if (!flagCache.TryGetValue(t, out var f))
                {
                    f = Flags.Known;
                    void Check(string n, Flags fl)
                    {
                        // The empty parameter list keeps an overload such as Update(int) from
                        // matching. An override inherited from an intermediate base class counts
                        // too, since only MonoBehaviour's own empty body is ruled out.
                        var m = t.GetMethod(n, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes);
                        if (m != null && m.DeclaringType != typeof(MonoBehaviour)) f |= fl;
                    }
                    Check(nameof(Awake), Flags.Awake); Check(nameof(OnEnable), Flags.OnEnable); Check(nameof(Start), Flags.Start);
                    Check(nameof(Update), Flags.Update); Check(nameof(LateUpdate), Flags.LateUpdate);
                    Check(nameof(OnDisable), Flags.OnDisable); Check(nameof(OnDestroy), Flags.OnDestroy);
                    flagCache[t] = f;
                }
                flags = f;
            }
            return flags;
        }
    }

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    internal override void EngineAwake() => Awake();
    internal override void EngineOnEnable() => OnEnable();
    internal override void EngineStart() => Start();
    internal override void EngineUpdate() => Update();
    internal override void EngineLateUpdate() => LateUpdate();
    internal override void EngineOnDisable() => OnDisable();
    internal override void EngineOnDestroy() => OnDestroy();
    /// <summary>
    /// A type overriding only Update has Known + Update = 128 + 8 = 136, so this is true while
    /// HasLateUpdate (136 &amp; 16) is false.
    /// </summary>
    internal override bool HasUpdate => (F & Flags.Update) != 0;
    internal override bool HasLateUpdate => (F & Flags.LateUpdate) != 0;

    /// <summary>Calls the named public or private parameterless method after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string method, float delay) => Runtime.Current.AddInvoke(this, method, delay, -1);
    public void InvokeRepeating(string method, float delay, float rate) => Runtime.Current.AddInvoke(this, method, delay, rate);
    /// <summary>
    /// A null name takes the place of a method name here and in the parameterless IsInvoking.
    /// </summary>
    public void CancelInvoke() => Runtime.Current.CancelInvokes(this, null);
    public void CancelInvoke(string method) => Runtime.Current.CancelInvokes(this, method);
    public bool IsInvoking(string method) => Runtime.Current.IsInvoking(this, method);
    public bool IsInvoking() => Runtime.Current.IsInvoking(this, null);

    public Coroutine StartCoroutine(IEnumerator routine) => Runtime.Current.StartRoutine(this, routine);
    public void StopCoroutine(Coroutine? c) { if (c != null) c.Stop(); }
    public void StopAllCoroutines() => Runtime.Current.StopRoutines(this);

    public static void print(object msg) => Debug.Log(msg);
}
