using Hangar.Engine;
using Xunit;

namespace Hangar.Game.Tests;

/// <summary>The moves of the level scenes, played with the mouse as a child would.</summary>
static class LevelPlayer
{
    public static Vector2 S(Transform t) => HeadlessHost.WorldToScreen(t.position);

    /// <summary>Moves the held pointer to <paramref name="to"/> in steps of about 12 pixels.</summary>
    public static void Glide(HeadlessHost host, Vector2 to)
    {
        Vector2 from = Input.mousePosition;
        int n = Math.Max(2, (int)((to - from).magnitude / 12));
        host.MoveAlong(Enumerable.Range(1, n).Select(i => Vector2.Lerp(from, to, i / (float)n)));
    }

    /// <summary>Small circles round <paramref name="centre"/> with the held pointer, until <paramref name="done"/> or 4 s.</summary>
    public static void Rub(HeadlessHost host, Vector2 centre, Func<bool> done)
    {
        float end = Time.time + 4;
        for (int i = 0; !done() && Time.time < end; i++)
        {
            float a = i * 0.45f;
            host.MoveMouse(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 45);
            host.Step();
        }
        Assert.True(done(), "the rubbing did not finish");
    }

    /// <summary>Takes the screwdriver to each screw in turn and turns it there until its spot hides.</summary>
    public static void Screws(BuildPlayer p, DragItem tool)
    {
        p.Until(() => tool.isActive && tool.Get<ViewItemDisplay>().isShowing && Ws.Alpha(tool) > 0.99f, tool.name + " to come");
        p.Wait(30);
        var trigger = tool.Get<ItemActionTrigger>();
        var spots = trigger.targetTrans.ToList();
        p.host.Press(S(tool.transform));
        foreach (var spot in spots)
        {
            var offset = S(trigger.checkPoint) - S(tool.transform);
            Glide(p.host, S(spot) - offset);
            var view = spot.Get<ViewItemDisplay>();
            p.Until(() => tool.isInAction, tool.name + " on " + spot.name);
            p.host.RunGameSeconds(0.8f);
            Rub(p.host, S(spot), () => !view.isShowing);
            p.host.RunGameSeconds(0.3f);
        }
        p.host.Release();
        p.Wait(30);
        Assert.True(tool.isFinish, tool.name + " did not finish");
    }

    /// <summary>Presses on the chain's first arrow and slides over the others in order.</summary>
    public static void Trace(BuildPlayer p, ArrowOrbitBtn chain)
    {
        p.Until(() => Ws.Alpha(chain) > 0.99f && chain.Get<CanvasGroup>().blocksRaycasts, "the arrows");
        p.host.Press(S(chain.btns[0].transform));
        foreach (var arrow in chain.btns.Skip(1)) Glide(p.host, S(arrow.transform));
        p.host.Release();
    }

    /// <summary>Carries an item so that its check point comes onto <paramref name="target"/>, and lets go there.</summary>
    public static void Carry(BuildPlayer p, DragItem item, Transform target, Transform? checkPoint = null)
    {
        var check = checkPoint ?? item.transform;
        p.host.Press(S(item.transform));
        var offset = S(check) - S(item.transform);
        Glide(p.host, S(target) - offset);
        p.Wait(3);
        p.host.Release();
        p.Wait(3);
    }
}
