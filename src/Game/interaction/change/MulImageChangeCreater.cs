using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Lets the player choose one of several colouring pictures; a picture left half done is completed when another is chosen.</summary>
public class MulImageChangeCreater : MonoBehaviour
{
    public const float FinishDelay = 0.5f;

    /// <summary>The picture chooser and the tool tray, each with a <see cref="ViewItemDisplay"/>.</summary>
    public GameObject imageSelectView;
    public GameObject dragItemParent;
    /// <summary>One choose button per picture.</summary>
    public GameObject[] imageSelectArray = new GameObject[0];
    /// <summary>The pictures, in the buttons' order.</summary>
    public ImageChange2[] imageDisplayArray = new ImageChange2[0];
    public SceneEvent startNewEvent = new();
    public SceneEvent completionEvent = new();
    public SceneEvent finEvent = new();
    /// <summary>-1 while no picture is chosen.</summary>
    public int currentImageIndex = -1;
    // Scene references kept for the scene; not read here.
    public Transform imageDisplayParent;
    public Transform imageSelectParent;
    public GameObject[] dragItemArray = new GameObject[0];

    public ImageChange2? currentImage =>
        imageDisplayArray != null && currentImageIndex >= 0 && currentImageIndex < imageDisplayArray.Length ? imageDisplayArray[currentImageIndex] : null;

    protected override void Start()
    {
        if (imageSelectArray == null) return;
        for (int i = 0; i < imageSelectArray.Length; i++)
        {
            if (imageSelectArray[i] == null) continue;
            int index = i;
            imageSelectArray[i].GetOrAddComponent<PointerDown>().trigger.AddListener(() => ChangeImage(index));
        }
    }

    public void Play()
    {
        ShowView(imageSelectView, true);
        ShowView(dragItemParent, true);
    }

    public void ChangeImage(int imgIndex)
    {
        if (imgIndex == currentImageIndex) return;
        var previous = currentImage;
        if (CompleteHalfDone(previous)) startNewEvent.Invoke();

        if (imageDisplayArray != null)
            for (int i = 0; i < imageDisplayArray.Length; i++)
            {
                var picture = imageDisplayArray[i];
                if (picture == null) continue;
                picture.finishEvent.RemoveAllListeners();
                if (i == imgIndex)
                {
                    picture.gameObject.SetActive(true);
                    picture.transform.SetAsLastSibling();
                    var finished = picture.finishEvent;
                    finished.AddListener(() =>
                    {
                        CompletionImage();
                        finished.RemoveAllListeners();
                    });
                }
                else picture.gameObject.SetActive(picture == previous);
            }
        currentImageIndex = imgIndex;
    }

    public void Finish()
    {
        CompleteHalfDone(currentImage);
        ShowView(imageSelectView, false);
        ShowView(dragItemParent, false);
        MyDeferon.Run(this, FinishDelay, () => finEvent.Invoke());
    }

    public void StartNewImage() => startNewEvent.Invoke();

    public void CompletionImage()
    {
        Debug.Log("CompletionImage");
        completionEvent.Invoke();
    }

    /// <summary>Reveals a picture begun but not done in full, with a success effect and sound; false for any other.</summary>
    static bool CompleteHalfDone(ImageChange2? picture)
    {
        if (picture == null || picture.completion <= 0 || picture.completion >= 1) return false;
        picture.DisplayOriginColor();
        ParticleManager.Success(picture.transform);
        MyPlaySound.PlayDef(SoundName.SmallSuccess);
        return true;
    }

    static void ShowView(GameObject go, bool show)
    {
        var view = go == null ? null : go.GetComponent<ViewItemDisplay>();
        if (view == null) return;
        if (show) view.Show(true);
        else view.Hide(true);
    }
}
