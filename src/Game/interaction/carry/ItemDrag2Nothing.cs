using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The recipe of a chore whose goods are used up where they lie: the scene binds <see cref="FinishCheck"/>
/// (for example to <see cref="ItemTrigger.finishCheckMsg"/>); when no goods area is left under
/// <see cref="GoodsParent"/> it moves the sequences on, cheers and sends <see cref="finMsg"/>.
/// </summary>
public class ItemDrag2Nothing : MonoBehaviour
{
    public Transform StartBtn;
    public Transform Hand;
    /// <summary>Declared for scenes; not read.</summary>
    public Transform HandContent;
    public Transform GoodsParent;
    /// <summary>Declared for scenes; not read.</summary>
    public GameObject[] GoodsArray = Array.Empty<GameObject>();
    /// <summary>Declared for scenes; not read.</summary>
    public string EnterInvSound = "";
    public MyMessage finMsg = new();

    public void FinishCheck()
    {
        if (CarryTools.AnyAreaLeft(GoodsParent)) return;
        CarryTools.AdvanceSequences(StartBtn, Hand);
        MyPlaySound.PlayDef(SoundName.Cheer);
        finMsg?.SendMessage();
    }
}
