using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Advances the start button's and the drawing tool's step sequences when the colouring picture is done.</summary>
public class ImageChangeManager : MonoBehaviour
{
    /// <summary>Holds the colouring game's <see cref="ImageChange2"/>.</summary>
    public GameObject imageTran;
    /// <summary>Hold a <see cref="UIInteractiveManager"/> each.</summary>
    public GameObject startUI;
    public GameObject dragTool;
    public SceneEvent finEvent = new();

    protected override void Start()
    {
        var picture = imageTran == null ? null : imageTran.GetComponent<ImageChange2>();
        if (picture != null) picture.finishEvent.AddListener(Finish);
    }

    public void Play()
    {
        var manager = Sequence(startUI);
        if (manager != null) manager.Play();
    }

    public void Finish()
    {
        finEvent.Invoke();
        Debug.Log("ImageChangeManager.Finish");
        PlayNext(startUI);
        PlayNext(dragTool);
    }

    internal static UIInteractiveManager? Sequence(GameObject? go) => go == null ? null : go.GetComponent<UIInteractiveManager>();

    internal static void PlayNext(GameObject go)
    {
        var manager = Sequence(go);
        if (manager != null) manager.PlayNext();
    }
}
