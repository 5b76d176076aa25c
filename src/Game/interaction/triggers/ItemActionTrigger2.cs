using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// A trigger whose targets stay: the same target can be hit again after a continue. Its guide is the
/// "ShowGuide" message to every target.
/// </summary>
public class ItemActionTrigger2 : ItemActionTrigger
{
    protected override void Update()
    {
        if (!isActive || targetTrans == null || targetTrans.Count == 0) return;
        int hit = FindHit(out float d);
        if (hit < 0) return;
        Debug.Log("distance:" + d);
        ActionStart(hit);
        if (targetTrans.Count == 0) finMsg?.SendMessage();
    }

    public override void SetActive()
    {
        isActive = true;
        if (targetTrans == null || targetTrans.Count == 0 || !ShowGuide) return;
        foreach (var t in targetTrans.ToArray())
            if (t != null) MyMessage.SendMessageOneTime(t.gameObject, "ShowGuide");
    }
}
