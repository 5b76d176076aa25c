using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// A decoration target: a slot holding one child per possible look. A part dropped on it shows the child
/// named like the part (its <see cref="GameObjectInfo.valueName"/>) and fades the others, with a change
/// effect and sound, and the change passes down the chain of <see cref="Association"/> targets.
/// </summary>
public class ChangeDisplayManager : MonoBehaviour
{
    public const string ChangeSound = "变身音效";

    /// <summary>The object whose children are the looks; the target itself unless set.</summary>
    public Transform content;
    /// <summary>The next target of a chain that follows every change.</summary>
    public ChangeDisplayManager Association;
    /// <summary>Raised at each change of this target.</summary>
    public SceneEvent changeDisplayEvent = new();
    public DIYParticle dIYParticlePrefab;
    public ParticleSystem normalLiZiPrefab;

    protected override void Awake()
    {
        if (content == null) content = transform;
    }

    protected override void Start()
    {
        var trigger = GetComponent<TriggerActivation>();
        if (trigger != null) trigger.OnTrigger.AddListener(HandleOrvaneAction);
    }

    /// <summary>The trigger's listener: a part dropped at <paramref name="pos"/>.</summary>
    public void HandleOrvaneAction(Vector3 pos, GameObject go) => ChangeDisplay(go, true);

    public void ChangeDisplay(GameObject go) => ChangeDisplay(go, true);

    /// <summary>Shows the look named like the dropped part on this target and down its chain; the others fade to 0 and stay as they are.</summary>
    public void ChangeDisplay(GameObject go, bool particle)
    {
        var info = go == null ? null : go.GetComponent<GameObjectInfo>();
        ChangeChain(info == null ? null : info.valueName, particle, false);
    }

    /// <summary>As <see cref="ChangeDisplay(GameObject, bool)"/> by a name; the other looks are also switched off.</summary>
    public void ChangeDisplayWithName(string name, bool particle) => ChangeChain(name, particle, true);

    /// <summary>The name of the first active look; empty when none is.</summary>
    public string GetActiveName()
    {
        if (content == null) return "";
        for (int i = 0; i < content.childCount; i++)
        {
            var child = content.GetChild(i);
            if (child.gameObject.activeSelf) return child.name;
        }
        return "";
    }

    /// <summary>The change effect at <paramref name="look"/>: the custom effect, else the particle template, else the stock small success.</summary>
    public void Particle(Transform look)
    {
        if (look == null) return;
        var root = transform.root;
        if (dIYParticlePrefab != null)
        {
            var copy = GameObjectTools.CreateEntity(dIYParticlePrefab.gameObject, root);
            copy.transform.position = look.position;
            var effect = copy.GetComponent<DIYParticle>();
            if (effect != null) effect.Play(look.gameObject);
            MyPlaySound.Play(ChangeSound);
        }
        else if (normalLiZiPrefab != null)
        {
            var copy = GameObjectTools.CreateEntity(normalLiZiPrefab.gameObject, root);
            copy.transform.position = look.position;
            var system = copy.GetComponent<ParticleSystem>();
            if (system != null) system.Play();
            MyPlaySound.Play(ChangeSound);
        }
        else
        {
            ParticleManager.SmallSuccess(look);
            MyPlaySound.PlayDef(SoundName.ChangeItem);
        }
    }

    public void ShowTest() { }

    /// <summary>This target, then each one down the chain (the effect only on this one); a chain that comes back to a target stops there.</summary>
    void ChangeChain(string? name, bool particle, bool switchOthersOff)
    {
        var visited = new HashSet<ChangeDisplayManager>();
        for (var target = this; target != null; target = target.Association, particle = false)
        {
            if (!visited.Add(target))
            {
                Debug.LogWarning(gameObject.name + ": decoration chain comes back to " + target.gameObject.name);
                return;
            }
            target.Show(name, particle, switchOthersOff);
        }
    }

    void Show(string? name, bool particle, bool switchOthersOff)
    {
        changeDisplayEvent.Invoke();
        if (name == null || content == null) return;
        for (int i = 0; i < content.childCount; i++)
        {
            var look = content.GetChild(i);
            if (look.name == name)
            {
                look.gameObject.SetActive(true);
                MyTamsel.FadeImmediate(look, 1);
                if (particle) Particle(look);
            }
            else
            {
                if (switchOthersOff) look.gameObject.SetActive(false);
                MyTamsel.FadeImmediate(look, 0);
            }
        }
    }
}
