/*
 * Tests which camera Camera.main returns: the first enabled, active one tagged MainCamera in
 * hierarchy order, else the first untagged one, else null. Each test builds a HeadlessHost first,
 * so its cameras are made in an empty world.
 */
using Xunit;

namespace Hangar.Engine.Tests;

public class CameraTests
{
    static Camera Make(string name, string tag = "Untagged", Transform? parent = null)
    {
        var go = new GameObject(name) { tag = tag };
        if (parent != null) go.transform.SetParent(parent, false);
        return go.AddComponent<Camera>();
    }

    [Fact]
    public void The_main_camera_is_the_tagged_one_else_the_first_active_in_hierarchy_order()
    {
        new HeadlessHost();
        Assert.Null(Camera.main);
        var later = Make("later");
        Assert.Same(later, Camera.main);

        var first = Make("first");
        // Moved ahead of the older camera, so hierarchy order and creation order disagree and the
        // test can tell which one counts.
        first.transform.SetSiblingIndex(0);
        Assert.Same(first, Camera.main);

        var holder = new GameObject("holder");
        var tagged = Make("tagged", "MainCamera", holder.transform);
        Assert.Same(tagged, Camera.main);

        tagged.enabled = false;
        Assert.Same(first, Camera.main);
        tagged.enabled = true;
        holder.SetActive(false);
        Assert.Same(first, Camera.main);

        EngineObject.DestroyImmediate(first.gameObject);
        Assert.Same(later, Camera.main);
        later.tag = "MainCamera";
        holder.SetActive(true);
        Assert.Same(later, Camera.main); // two tagged: the first in hierarchy order
    }

    [Fact]
    public void A_template_camera_is_never_the_main_one()
    {
        var host = new HeadlessHost();
        // Built as a template, this camera loses even with the tag: an untagged scene camera is
        // chosen over it.
        host.Runtime.BuildAsset(() => Make("template", "MainCamera").gameObject);
        Assert.Null(Camera.main);
        var scene = Make("scene");
        Assert.Same(scene, Camera.main);
    }
}
