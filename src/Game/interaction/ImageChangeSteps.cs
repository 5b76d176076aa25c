using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Shows the share of the <see cref="ImageChange"/> on the same object in the scene's progress bar.</summary>
public class ImageChangeCompletion : MonoBehaviour
{
    public const float BarTweenTime = 0.2f;

    public ImageChange imageChange;
    /// <summary>The bar has been shown.</summary>
    public bool isShowing;
    /// <summary>The bar has been hidden.</summary>
    public bool isFinish;

    protected override void Start()
    {
        imageChange = GetComponent<ImageChange>();
        if (imageChange != null) imageChange.ValueChangeEvent.AddListener(HandleOrvaneAction);
    }

    /// <summary>
    /// Shows the bar from zero the first time, tweens it to completion / standard of the picture (full when the
    /// standard is 0 or below), and hides it the first time a value of 1 or more arrives.
    /// </summary>
    public void HandleOrvaneAction(float value)
    {
        var bar = ProgressBar.Instance;
        if (!isShowing)
        {
            isShowing = true;
            bar.ShowWithZero();
        }
        float shown = 1;
        if (imageChange != null && imageChange.completionStandard > 0) shown = imageChange.completion / imageChange.completionStandard;
        bar.UpdateValue(shown, BarTweenTime);
        if (value >= 1 && !isFinish)
        {
            isFinish = true;
            bar.Hide(false);
        }
    }
}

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

    internal static UIInteractiveManager Sequence(GameObject go) => go == null ? null : go.GetComponent<UIInteractiveManager>();

    internal static void PlayNext(GameObject go)
    {
        var manager = Sequence(go);
        if (manager != null) manager.PlayNext();
    }
}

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

    public ImageChange2 currentImage =>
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
        MyDeferon.Run(FinishDelay, () => finEvent.Invoke());
    }

    public void StartNewImage() => startNewEvent.Invoke();

    public void CompletionImage()
    {
        Debug.Log("CompletionImage");
        completionEvent.Invoke();
    }

    /// <summary>Reveals a picture begun but not done in full, with a success effect and sound; false for any other.</summary>
    static bool CompleteHalfDone(ImageChange2 picture)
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

/// <summary>Scene glue: when the brush picture is done, the brush's and the start button's sequences move on and <see cref="finMsg"/> goes out.</summary>
public class BrushChangeImage : MonoBehaviour
{
    /// <summary>Hold a <see cref="UIInteractiveManager"/> each.</summary>
    public GameObject StartBtn;
    public GameObject BrushDragItem;
    public MyMessage finMsg = new();
    // Scene fields kept for the scene; not read here.
    public GameObject ImageTrigger;
    public bool ShowFinishMark = true;
    public string TriggerSoundName = "";

    public void Finish()
    {
        ImageChangeManager.PlayNext(BrushDragItem);
        ImageChangeManager.PlayNext(StartBtn);
        finMsg?.SendMessage();
    }
}
