using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A radio button: the member clicked in a group shows its selected look, the others their unselected look.</summary>
public class GroupBtn : MonoBehaviour
{
    public string groupId = "Group1";
    /// <summary>The look of the selected state (faded through its canvas group).</summary>
    public GameObject selectedDisplay;
    /// <summary>The look of the unselected state.</summary>
    public GameObject unselectedDisplay;
    /// <summary>Select this member when it starts.</summary>
    public bool defSelected;

    Action<GroupBtnEvent> listener;

    protected override void OnEnable() => EventBus.Add(listener ??= OnEvent);

    protected override void OnDisable()
    {
        if (listener != null) EventBus.Remove(listener);
    }

    protected override void Start()
    {
        if (defSelected) Click();
        var btn = GetComponent<Button>();
        if (btn == null)
        {
            Debug.LogWarning("GroupBtn without a button: " + name);
            return;
        }
        btn.onClick.AddListener(Click);
    }

    public void Click()
    {
        MyPlaySound.PlayDef(SoundName.Btn);
        GroupBtnEvent.Click(groupId, gameObject);
    }

    /// <summary>Called by the event bus for every group event.</summary>
    public void OnEvent(GroupBtnEvent e)
    {
        if (e.EventName != GroupBtnEvent.ClickItemName || e.groupId != groupId) return;
        bool selected = e.clickGO == gameObject;
        MyTamsel.FadeImmediate(selectedDisplay, selected ? 1 : 0);
        MyTamsel.FadeImmediate(unselectedDisplay, selected ? 0 : 1);
    }
}
