namespace Hangar.Engine;

/// <summary>
/// Plays keyframed clips on an object and its children, on game time: local position, z rotation,
/// scale and alpha (a canvas group, else a sprite renderer, else a UI graphic).
/// </summary>
public sealed class KeyframeAnimator : Behaviour
{
    public List<KeyframeClip> clips = new();
    /// <summary>Played when the animator first starts, when set.</summary>
    public string autoPlayClip = "";
    public bool autoPlayLoop = true;
    public float timeScale = 1;

    /// <summary>Raised with the clip name when a non-looping clip reaches its end.</summary>
    public event Action<string>? Completed;

    KeyframeClip? clip;
    bool loop, playing, registered;
    float t;
    Action? onComplete;
    Transform?[] targets = Array.Empty<Transform?>();
    KeyframeClip? targetsFor;

    public bool IsPlaying => playing;
    public string? CurrentClip => clip?.name;
    public float CurrentTime => t;

    public KeyframeClip? GetClip(string name)
    {
        foreach (var c in clips) if (c.name == name) return c;
        return null;
    }
    public bool HasClip(string name) => GetClip(name) != null;

    /// <summary>Plays <paramref name="clipName"/> from its start, applying its first pose at once. <paramref name="onComplete"/> runs when a non-looping play ends.</summary>
    public void Play(string clipName, bool loop = false, Action? onComplete = null)
    {
        var c = GetClip(clipName);
        if (c == null) { Debug.LogWarning($"KeyframeAnimator on {name}: no clip \"{clipName}\""); return; }
        clip = c; this.loop = loop; this.onComplete = onComplete;
        t = 0; playing = true;
        FindTargets(c);
        Apply();
    }

    // A clip played again reuses the nodes it found, unless one of them has gone since.
    void FindTargets(KeyframeClip c)
    {
        if (ReferenceEquals(c, targetsFor) && targets.Length == c.tracks.Count && Array.TrueForAll(targets, Usable)) return;
        if (targets.Length != c.tracks.Count) targets = new Transform?[c.tracks.Count];
        for (int i = 0; i < targets.Length; i++)
        {
            var path = c.tracks[i].path;
            targets[i] = string.IsNullOrEmpty(path) ? transform : transform.Find(path);
        }
        targetsFor = c;
    }

    static bool Usable(Transform? t) => t != null && !t.IsDestroyed;

    /// <summary>Stops where it is, without the completion callback.</summary>
    public void Stop() { playing = false; onComplete = null; }

    internal override void EngineStart()
    {
        if (!playing && !string.IsNullOrEmpty(autoPlayClip)) Play(autoPlayClip, autoPlayLoop);
    }

    internal override void EngineOnEnable()
    {
        if (!registered) { WorldEffects.Current?.animators.Add(this); registered = true; }
    }
    internal override void EngineOnDisable() => Unregister();
    internal override void EngineOnDestroy() => Unregister();
    void Unregister()
    {
        if (registered) { WorldEffects.Current?.animators.Remove(this); registered = false; }
    }

    internal void Step(float dt)
    {
        if (!playing || clip == null) return;
        float len = clip.Length;
        t += dt * timeScale;
        if (t < len) { Apply(); return; }
        if (loop)
        {
            t = len > 0 ? t % len : 0;
            Apply();
            return;
        }
        t = len;
        Apply();
        playing = false;
        var done = onComplete; onComplete = null;
        var name = clip.name;
        if (done != null) Runtime.Guard(done, this);
        try { Completed?.Invoke(name); } catch (Exception e) { Runtime.LogFailure(e, this); }
    }

    void Apply()
    {
        var c = clip!;
        for (int i = 0; i < c.tracks.Count && i < targets.Length; i++)
        {
            var target = targets[i];
            if (target is null || target.IsDestroyed) continue;
            var track = c.tracks[i];
            float v = track.curve.Evaluate(t);
            switch (track.channel)
            {
                case KeyframeChannel.PositionX: { var p = target.localPosition; p.x = v; target.localPosition = p; break; }
                case KeyframeChannel.PositionY: { var p = target.localPosition; p.y = v; target.localPosition = p; break; }
                case KeyframeChannel.RotationZ: { var e = target.localEulerAngles; target.localEulerAngles = new Vector3(e.x, e.y, v); break; }
                case KeyframeChannel.Scale: { var s = target.localScale; target.localScale = new Vector3(v, v, s.z); break; }
                case KeyframeChannel.ScaleX: { var s = target.localScale; s.x = v; target.localScale = s; break; }
                case KeyframeChannel.ScaleY: { var s = target.localScale; s.y = v; target.localScale = s; break; }
                case KeyframeChannel.Alpha: SetAlpha(target.gameObject, v); break;
            }
        }
    }

    static void SetAlpha(GameObject go, float a)
    {
        if (go.GetComponent<CanvasGroup>() is { } g) { g.alpha = a; return; }
        if (go.GetComponent<SpriteRenderer>() is { } sr) { var c = sr.color; c.a = a; sr.color = c; return; }
        if (go.GetComponent<Graphic>() is { } gr) { var c = gr.color; c.a = a; gr.color = c; }
    }
}
