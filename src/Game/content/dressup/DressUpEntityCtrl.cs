using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// A garment on the model of the dress-up on scene objects. A plain garment comes and goes at once; a rub garment
/// (with an <see cref="ImageChange"/>) is rubbed in over the one before, which is rubbed away as it goes.
/// </summary>
public class DressUpEntityCtrl : MonoBehaviour
{
    public DressUpSystemCreate2 modelManager;

    ImageChange? Rub => GetComponent<ImageChange>();

    public bool isImageChange => Rub != null;

    /// <summary>Worn: active, and for a rub garment rubbed in all the way.</summary>
    public bool IsShowing
    {
        get
        {
            var rub = Rub;
            if (rub == null) return gameObject.activeSelf;
            return gameObject.activeSelf && rub.Hide2Display && rub.completion >= 1;
        }
    }

    protected override void Start() => Init();

    /// <summary>A rub garment rubbed in all the way celebrates.</summary>
    public void Init()
    {
        var rub = Rub;
        if (rub != null) rub.finishMessage = new MyMessage(gameObject, nameof(ShowParticle), nameof(DressUpEntityCtrl), null);
    }

    public void Show(bool show)
    {
        if (show) ShowChosen();
        else ShowOther();
    }

    void ShowChosen()
    {
        var rub = Rub;
        if (rub != null)
        {
            if (!rub.Hide2Display)
            {
                rub.Hide2Display = true;
                if (MathF.Abs(rub.completion) < 0.01f) rub.DisplayOriginColor();
                else rub.Init();
            }
            else if (rub.completion > 0) rub.DisplayOriginColor();
        }
        else if (modelManager != null) modelManager.ShowParticle(gameObject);
        gameObject.SetActive(true);
    }

    void ShowOther()
    {
        if (!gameObject.activeSelf) return;
        var rub = Rub;
        if (rub == null)
        {
            gameObject.SetActive(false);
            return;
        }
        if (rub.Hide2Display && rub.completion > 0)
        {
            float was = rub.completion;
            rub.Hide2Display = false;
            rub.Init();
            if (was < 1 && modelManager != null) modelManager.ShowParticle(gameObject);
        }
        else if (rub.Hide2Display || rub.completion > 0)
        {
            rub.completion = 0;
            gameObject.SetActive(false);
        }
    }

    /// <summary>Worn at once: active and, for a rub garment, rubbed in all the way.</summary>
    public void ShowImmediate()
    {
        gameObject.SetActive(true);
        var rub = Rub;
        if (rub == null) return;
        rub.Hide2Display = true;
        rub.DisplayOriginColor();
    }

    /// <summary>The category's clear garment comes on at once; any other garment of it goes.</summary>
    public void Clear()
    {
        var item = GetComponent<DressUpDataItem>();
        if (item != null && item.isClearItem)
        {
            ShowImmediate();
            return;
        }
        if (!gameObject.activeSelf) return;
        Rub?.Init();
        gameObject.SetActive(false);
    }

    public void ShowParticle()
    {
        var rub = Rub;
        if (modelManager != null && rub != null && rub.Hide2Display) modelManager.ShowParticle(gameObject);
    }

    public void ShowTest() => Show(true);
    public void HideTest() => Show(false);
}
