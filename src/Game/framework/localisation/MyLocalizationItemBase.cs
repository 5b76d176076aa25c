using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Base of the localised items: applies the language of their view when it starts, when it is enabled, and on
/// every "UpdateValue" language event received while enabled. An item keeps listening while its object is
/// inactive, so hidden items (a loading view kept across scenes) follow a switch; disabling the item stops it.
/// </summary>
public abstract class MyLocalizationItemBase : MonoBehaviour
{
    Action<MyLanguageEvent> listener;
    bool listening;

    /// <summary>Called by the event bus for every language event.</summary>
    public virtual void OnEvent(MyLanguageEvent e)
    {
        if (e.EventName == MyLanguageEvent.UpdateValueName) UpdateValue();
        Debug.Log(" Receive message: " + e.EventName);
    }

    /// <summary>
    /// Listens, and applies the language at once when its values are set: an item shown in the middle of a frame
    /// (a copy made inactive, then switched on) starts only in the next, and would be drawn once in the words it was made with.
    /// </summary>
    protected override void OnEnable()
    {
        Listen(true);
        if (HasValues) UpdateValue();
    }

    /// <summary>Whether its values for the two languages are set (an item just added has none yet).</summary>
    protected virtual bool HasValues => false;

    // Called for a disabled item and for a deactivated object alike; only the first stops listening.
    protected override void OnDisable()
    {
        if (!enabled) Listen(false);
    }

    protected override void OnDestroy() => Listen(false);

    void Listen(bool on)
    {
        if (on == listening) return;
        listening = on;
        if (on) EventBus.Add(listener ??= OnEvent);
        else EventBus.Remove(listener);
    }

    protected override void Start() => UpdateValue();

    /// <summary>The language this item speaks: its view's (<see cref="ViewLanguage"/>).</summary>
    protected MyAppLanguageType Language => ViewLanguage.Of(this);

    public virtual void UpdateValue() => UpdateValue(Language);

    public virtual void UpdateValue(MyAppLanguageType myAppLanguageType) { }
}
