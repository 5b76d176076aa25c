using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

/// <summary>Everything a child drags is big enough to take hold of with a finger, however thin its picture.</summary>
public class TouchAreaTests
{
    /// <summary>The least short side of a touch area, in design units.</summary>
    const float Finger = 90;

    static HeadlessHost Load(string scene, string gameName = "ZhiShengJi")
    {
        Debug.ToConsole = false;
        var host = new HeadlessHost();
        SceneSetup.RegisterAll();
        PlayerSaveDataEx.SetGameName(gameName);
        host.LoadScene(scene);
        host.Step();
        return host;
    }

    /// <summary>What a child takes hold of: drag items, parts that follow a press, and list items that pull out a copy.</summary>
    static IEnumerable<Transform> Grabbed()
    {
        var all = EngineObject.FindObjectsOfType<MonoBehaviour>(true);
        foreach (var c in all)
            switch (c)
            {
                case DragItem d: yield return d.transform; break;
                case FollowMouse f when f.followStartType == FollowStartType.ClickStart: yield return f.This.transform; break;
                case DragBtnCreater or ScrollViewDragItemCreater: yield return c.transform; break;
            }
    }

    /// <summary>
    /// The size, in design units, of the box round every graphic under <paramref name="part"/> that takes touches (the part's
    /// own included; switched-off children left out), measured in the part's own axes.
    /// </summary>
    static Vector2 TouchSize(Transform part)
    {
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        var corners = new Vector3[4];
        foreach (var g in part.GetComponentsInChildren<Graphic>(true))
        {
            if (!g.raycastTarget || !OnUnder(g.transform, part)) continue;
            g.rectTransform.GetWorldCorners(corners);
            foreach (var w in corners)
            {
                var l = part.InverseTransformPoint(w);
                xMin = MathF.Min(xMin, l.x); xMax = MathF.Max(xMax, l.x);
                yMin = MathF.Min(yMin, l.y); yMax = MathF.Max(yMax, l.y);
            }
        }
        if (xMin > xMax) return Vector2.zero;
        var canvas = part.GetComponentInParent<Canvas>()?.rootCanvas;
        float k = canvas != null ? MathF.Abs(part.lossyScale.x / canvas.transform.lossyScale.x) : 1;
        return new Vector2(xMax - xMin, yMax - yMin) * k;
    }

    static bool OnUnder(Transform? t, Transform part)
    {
        for (; t != null && t != part; t = t.parent)
            if (!t.gameObject.activeSelf) return false;
        return true;
    }

    public static TheoryData<string> Scenes => new(BuildList.Names);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_part_a_child_drags_has_a_touch_area_a_finger_wide(string scene)
    {
        Load(scene);
        var small = Grabbed().Distinct()
            .Select(p => (p, size: TouchSize(p)))
            .Where(x => MathF.Min(x.size.x, x.size.y) < Finger)
            .Select(x => $"{Path(x.p)} {x.size.x:0}x{x.size.y:0}").ToArray();
        Assert.Empty(small);
    }

    [Fact]
    public void Every_part_on_the_sorting_belt_has_a_touch_area_a_finger_wide()
    {
        Load("FenJian");
        var belt = Found.Any<ChuanSongDaiCtrl>().itemSlotParent;
        var small = new List<string>();
        foreach (var name in FenJianTemplates.PartNames)
        {
            var part = EngineObject.Instantiate(Found.Resource<GameObject>(FenJianTemplates.PartPath(name)), belt).transform;
            var size = TouchSize(part);
            if (MathF.Min(size.x, size.y) < Finger) small.Add($"{name} {size.x:0}x{size.y:0}");
        }
        Assert.Empty(small);
    }

    static string Path(Transform t) => t.parent != null ? t.parent.name + "/" + t.name : t.name;
}

public class ThinPartGrabTests
{
    [Fact]
    public void The_helicopter_rotor_on_the_belt_is_taken_by_a_press_beside_its_thin_picture()
    {
        var p = FenJianSceneTests.Load("ZhiShengJi");
        FenJianSceneTests.PlayTutorial(p);
        var bin = EngineObject.FindObjectsOfType<FenJianTongAnim>().Single(b => b.name == "ZhiShengJi_LeftBin");
        Transform? rotor = null;
        Assert.True(p.host.RunUntil(() => (rotor = BeltPart(p, "heli_rotor")) != null, 60), "no rotor came by");
        // The press lands 40 above its middle, near the top of its picture (about 190 x 99).
        FenJianSceneTests.DragOnto(p.host, rotor!, bin.transform, grab: new Vector2(0, 40));
        Assert.Equal(1, bin.rightCount);
    }

    /// <summary>A part of that name riding the belt well inside the screen, ready to be taken.</summary>
    static Transform? BeltPart(FenJianSceneTests.Play p, string name)
    {
        foreach (Transform holder in p.belt.itemSlotParent)
        {
            if (holder.childCount == 0) continue;
            var part = holder.GetChild(0);
            var drag = part.GetComponent<DragItem>();
            float x = HeadlessHost.WorldToScreen(part.position).x;
            if (drag != null && drag.isActive && !drag.isBackHomeAniming && x > 300 && x < 1500
                && part.Get<GameObjectInfo>().valueName == name) return part;
        }
        return null;
    }
}
