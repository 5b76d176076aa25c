/*
 * Checks small helper components for scenes: one that bakes scales into sizes, a message sender
 * and receiver, two that hide objects and one that turns an image into a sprite renderer. Each
 * test starts with NewHost, which clears the static log, and builds its own objects. The sender
 * and the hiding components act during a host step, while ChangeScale and Exec are called directly
 * and take effect at once.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

public class AuthoringToolTests
{
    static HeadlessHost NewHost()
    {
        Debug.ToConsole = false;
        var host = new HeadlessHost();
        Debug.ClearLines();
        Ui.MainCamera();
        return host;
    }

    /// <summary>
    /// Takes the box around the four corners, so the scales of the parents are included, which
    /// sizeDelta would leave out.
    /// </summary>
    static Vector2 WorldSize(RectTransform rt)
    {
        var c = rt.GetWorldCorners();
        return new Vector2(c.Max(p => p.x) - c.Min(p => p.x), c.Max(p => p.y) - c.Min(p => p.y));
    }

    [Fact]
    public void Baking_the_scales_keeps_every_rectangle_where_and_as_big_as_it_was()
    {
        NewHost();
        var canvas = Ui.Canvas("Canvas").transform;
        var root = Ui.Rect("Root", canvas, new Vector2(100, 50), new Vector2(200, 100));
        root.localScale = new Vector3(2, 3, 1);
        var child = Ui.Rect("Child", root, new Vector2(20, 10), new Vector2(50, 40));
        child.localScale = new Vector3(0.5f, 2, 1);
        var filler = Ui.Fill("Filler", root);
        filler.localScale = new Vector3(1.5f, 1.5f, 1);
        // Measured before the baking, in the order root position, root size, child position, child
        // size.
        var before = (root.position, WorldSize(root), child.position, WorldSize(child));

        root.gameObject.AddComponent<ChangeScaleScript>().ChangeScale();
        Assert.Equal(Vector3.one, root.localScale);
        Assert.Equal(Vector3.one, child.localScale);
        Assert.Equal(Vector3.one, filler.localScale);                 // a stretched rectangle just drops its scale
        // 200 × 2 by 100 × 3. The child inherits those factors on top of its own, 2 × 0.5 = 1 and
        // 3 × 2 = 6, so its 50 × 40 must come out as 50 × 240.
        Assert.Equal(new Vector2(400, 300), root.sizeDelta);
        Assert.Equal(before.Item1, root.position);
        Assert.True(Vector2.Distance(before.Item2, WorldSize(root)) < 1e-3f);
        Assert.True(Vector3.Distance(before.Item3, child.position) < 1e-3f);
        Assert.True(Vector2.Distance(before.Item4, WorldSize(child)) < 1e-3f);
        // The helper object used during the baking must not stay behind in the canvas.
        Assert.Null(canvas.Find(ChangeScaleScript.TempName));
    }

    [Fact]
    public void The_test_sender_is_heard_by_an_enabled_receiver_only()
    {
        var host = NewHost();
        var heard = new GameObject("Receiver").AddComponent<ReceiveTest>();
        var deaf = new GameObject("Deaf").AddComponent<ReceiveTest>();
        deaf.enabled = false;
        new GameObject("Sender").AddComponent<SendTest>();
        host.Step();
        // Compares the whole log, so an answer from the disabled receiver would show up as a third
        // line.
        Assert.Equal(new[] { " Send message", " Receive message: Test message！" }, Debug.Lines.Select(l => l.Text));
        Assert.NotNull(heard);
    }

    [Fact]
    public void Editor_only_objects_go_and_images_turn_into_sprite_renderers()
    {
        var host = NewHost();
        var editorStep = new GameObject("EditorStep");
        editorStep.AddComponent<MyEditorScriptCtrl>();
        var shown = Ui.Rect("Shown", Ui.Canvas("Canvas").transform).gameObject.AddComponent<DisplayInEditor>();
        var sprite = Sprite.FromTexture(new Texture2D(4, 4));
        var pictures = Ui.Image("Pictures", shown.transform, sprite);
        host.Step();
        Assert.False(editorStep.activeSelf);
        // This one is hidden by making it transparent, whereas the object above is switched off.
        Assert.Equal(0, shown.Get<CanvasGroup>().alpha);

        pictures.gameObject.AddComponent<Image2SpriteRenderer>().Exec();
        // No step lies between Exec and this check, so the image must be removed immediately and
        // not at the end of a frame.
        Assert.Null(pictures.GetComponent<Image>());
        Assert.Same(sprite, pictures.Get<SpriteRenderer>().sprite);
    }
}
