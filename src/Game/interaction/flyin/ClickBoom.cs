using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// An item that pops when tapped or when a finger slides onto it: it shrinks to a tenth in 0.5 s and
/// vanishes, with an effect, a sound and <see cref="finMessage"/>. It pops once.
/// </summary>
public class ClickBoom : MonoBehaviour
{
    const float ShrinkSeconds = 0.5f;

    /// <summary>Copied under the parent at the item's place; may be empty.</summary>
    public GameObject effectPrefab;
    public string soundName = "";
    public MyMessage finMessage = new();
    /// <summary>It has popped.</summary>
    public bool isTrigger;

    Action pop;

    protected override void Start()
    {
        pop ??= Boom;
        var down = this.GetOrAddComponent<PointerDown>();
        down.trigger.RemoveListener(pop);
        down.trigger.AddListener(pop);
        var enter = this.GetOrAddComponent<PointerEnter>();
        enter.trigger.RemoveListener(pop);
        enter.trigger.AddListener(pop);
    }

    void Boom()
    {
        if (isTrigger) return;
        isTrigger = true;
        var self = transform;
        self.TweenScale(0.1f, ShrinkSeconds).OnComplete(() => MyTamsel.FadeImmediate(self, 0));
        if (effectPrefab != null)
        {
            var effect = Instantiate(effectPrefab, self.parent);
            effect.transform.localScale = Vector3.one;
            effect.transform.position = self.position;
            effect.SetActive(true);
        }
        MyPlaySound.Play(soundName);
        finMessage?.SendMessage();
    }
}
