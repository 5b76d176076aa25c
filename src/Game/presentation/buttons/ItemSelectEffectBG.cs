using Hangar.Engine;

namespace Hangar.Game;

/// <summary>The one selection highlight of a scene: it jumps behind the item last tapped.</summary>
public class ItemSelectEffectBG : MonoBehaviour
{
    public const string TemplatePath = "ItemSelectEffectBGPrefab";

    static readonly WorldLocal<ItemSelectEffectBG> current = new();

    /// <summary>The registered highlight, or null.</summary>
    public static ItemSelectEffectBG? instance
    {
        get => current.Value;
        set => current.Value = value;
    }

    /// <summary>The registered highlight, else a new one made from the template at the scene root.</summary>
    public static ItemSelectEffectBG Instance
    {
        get
        {
            if (instance != null) return instance;
            var template = Resources.Load<GameObject>(TemplatePath);
            GameObject go;
            if (template != null) go = Instantiate(template);
            else
            {
                Debug.LogWarning("missing template " + TemplatePath);
                go = new GameObject("ItemSelectEffectBG", true);
                go.AddComponent<Image>();
            }
            go.transform.localScale = Vector3.one;
            var image = go.GetComponent<Image>();
            if (image != null) image.raycastTarget = false;
            instance = go.GetComponent<ItemSelectEffectBG>() ?? go.AddComponent<ItemSelectEffectBG>();
            return instance;
        }
    }

    protected override void Awake() => instance = this;

    /// <summary>Moves behind the children of <paramref name="parent"/>, sparkles 0.1 s later and plays the button sound.</summary>
    public void Show(Transform? parent)
    {
        transform.SetParent(parent, false);
        transform.SetAsFirstSibling();
        transform.localPosition = Vector3.zero;
        transform.localScale = Vector3.one;
        Invoke(nameof(ShowParticle), 0.1f);
        MyPlaySound.PlayDef(SoundName.Btn);
    }

    public void Show(Transform? parent, Vector3 position)
    {
        Show(parent);
        transform.position = position;
    }

    public void ShowParticle() => ParticleManager.Instance.Show(transform.position, ParticleName.SmallSuccess);
}
