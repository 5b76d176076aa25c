namespace Hangar.Engine;

public abstract class Selectable : Behaviour
{
    public bool interactable = true;
    public Graphic? targetGraphic;
}

public class Button : Selectable
{
    [Serializable] public class ButtonClickedEvent : SceneEvent { }
    public ButtonClickedEvent onClick = new();
}

public class Slider : Selectable
{
    [Serializable] public class SliderEvent : SceneEvent<float> { }
    public float minValue;
    public float maxValue = 1;
    public float value;
    public RectTransform? fillRect;
    public RectTransform? handleRect;
    public SliderEvent onValueChanged = new();
}
