using Hangar.Engine;

namespace Hangar.Game;

/// <summary>An authoring step that runs only in the editor: its object stays active in the game only when <see cref="isPlayOnEditor"/> is off.</summary>
public class MyEditorScriptCtrl : MonoBehaviour
{
    public bool isPlayOnEditor = true;
    public SceneEvent finEvent = new();

    protected override void Awake() => gameObject.SetActive(!isPlayOnEditor);

    public void Finish() => finEvent.Invoke();

    public void Play() { }
}
