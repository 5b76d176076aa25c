using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// A wire post that takes only its own wire (the wire's object is named as the post's): the wire is finished and
/// vanishes, its band stays drawn, running into the connected wire, which fades in; any other wire is refused with the error sound
/// and goes home. Once finished the post's hint can no longer show.
/// </summary>
public class Lv2JieXianZhuAnim : DragItemAnimLauncher
{
    public const float GuideSeconds = 3;

    public bool guideIsShowing;
    /// <summary>The hint.</summary>
    public ViewItemDisplay guide;
    /// <summary>The connected-wire picture.</summary>
    public Transform xian;
    public bool isFinish = true;
    public DragLine dragLine;
    public float guideStopTime;

    protected override void Start()
    {
        MyTamsel.FadeImmediate(xian, 0);
        if (guide != null)
        {
            guide.HideImmediately();
            guide.gameObject.SetActive(false);
        }
    }

    public override void AnimPlay(GameObject? targetGO)
    {
        if (targetGO == null) return;
        var item = targetGO.GetComponent<DragItem>();
        if (targetGO.name != gameObject.name)
        {
            MyPlaySound.Play("错误音");
            if (item != null) item.BackHome();
            return;
        }
        isFinish = true;
        if (dragLine != null)
        {
            // The band ends under the connected wire's sleeve, not where the plug was let go: one wire, unbroken.
            if (xian != null) dragLine.endPos = xian;
            dragLine.Hide();
        }
        HideGuide();
        if (item != null)
        {
            item.PlayNext();
            MyTamsel.DisplayTran(item.transform, false);
        }
        if (xian != null)
        {
            ParticleManager.SmallSuccess(xian);
            MyTamsel.Fade(xian, 1, 0.5f);
        }
        MyPlaySound.SmallSuccess();
    }

    /// <summary>The hint for 3 s, unless the post is finished.</summary>
    public override void ShowGuide()
    {
        if (isFinish || guide == null) return;
        guide.gameObject.SetActive(true);
        if (!guideIsShowing) guide.Show();
        guideIsShowing = true;
        guideStopTime = Time.time + GuideSeconds;
    }

    protected override void Update()
    {
        if (guideIsShowing && Time.time > guideStopTime) HideGuide();
    }

    public void HideGuide()
    {
        guideIsShowing = false;
        if (guide == null) return;
        guide.Hide();
        guide.gameObject.SetActive(false);
    }

    public void Play() { }
}
