using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// A broom sweeping rubbish away: the dropped broom goes into its swinging slot, the dustpan comes, the slot travels
/// for 2 s with four sweeps while the rubbish fades out, then the broom goes on.
/// </summary>
public class SaoBaAnim : DragItemAnimLauncher
{
    public const float SnapTime = 0.2f;
    const float SweepAngle = 15;
    const float HalfSweep = 0.25f;

    /// <summary>The dustpan and where it goes.</summary>
    public Transform boQi, boQiPos;
    /// <summary>The slot that holds and swings the broom.</summary>
    public Transform saoBaRotateSlot;
    /// <summary>Where the broom travels.</summary>
    public Transform saoBaPos;
    public ParticleSystem saoBaLiZi;
    /// <summary>The rubbish.</summary>
    public GameObject[] lajiArray = Array.Empty<GameObject>();
    /// <summary>Hide the scene view during the sweep.</summary>
    public bool IsHideUIView;

    public override void AnimPlay(GameObject? targetGO)
    {
        if (targetGO == null) return;
        if (IsHideUIView) UIView.Hide();
        if (saoBaRotateSlot != null)
        {
            targetGO.transform.SetParent(saoBaRotateSlot, true);
            targetGO.transform.TweenLocalMove(Vector3.zero, SnapTime);
        }
        MyDeferon.Run(this, SnapTime, () =>
        {
            if (boQi != null && boQiPos != null) boQi.TweenMove(boQiPos.position, 0.5f);
            if (saoBaRotateSlot != null && saoBaPos != null) saoBaRotateSlot.TweenMove(saoBaPos.position, 2).SetEase(Ease.Linear);
            for (int i = 0; i < 4; i++) MyDeferon.Run(this, 0.5f * i, RotateOneTime);
            MyDeferon.Run(this, 1, () => HideGarbage(lajiArray));
            MyDeferon.Run(this, 2, () =>
            {
                var item = targetGO != null ? targetGO.GetComponent<DragItem>() : null;
                if (item != null) item.ContinueCtrl();
                if (IsHideUIView) UIView.Show();
            });
        });
    }

    /// <summary>One sweep: the slot swings out and back with a "shua" and a puff of dust.</summary>
    public void RotateOneTime()
    {
        if (saoBaRotateSlot == null) return;
        var slot = saoBaRotateSlot;
        slot.TweenLocalRotate(new Vector3(0, 0, SweepAngle), HalfSweep).OnComplete(() =>
        {
            if (slot == null) return;
            MyPlaySound.Play("shua");
            slot.TweenLocalRotate(Vector3.zero, HalfSweep);
            if (saoBaLiZi != null)
            {
                saoBaLiZi.gameObject.SetActive(true);
                saoBaLiZi.Play();
            }
        });
    }

    /// <summary>Every object fades out over 1 s.</summary>
    public void HideGarbage(GameObject[] objects)
    {
        if (objects == null) return;
        foreach (var go in objects) if (go != null) MyTamsel.Fade(go, 0, 1);
    }
}
