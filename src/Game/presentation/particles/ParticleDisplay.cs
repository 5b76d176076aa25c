using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A step that drops an effect beside its target object and moves straight on.</summary>
public class ParticleDisplay : UIInteractiveItem
{
    /// <summary>The effect template; optional.</summary>
    public GameObject prefab;

    public override void SetEnable(bool value)
    {
        base.SetEnable(value);
        if (!value) return;
        if (prefab != null)
        {
            var target = This.transform;
            var go = Instantiate(prefab, target.parent);
            go.transform.position = target.position;
            var d = go.GetComponent<DestroyByTime>() ?? go.AddComponent<DestroyByTime>();
            d.time = ParticleManager.EffectLifetime;
        }
        NextStep();
    }
}
