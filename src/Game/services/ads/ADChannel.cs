using Hangar.Engine;

namespace Hangar.Game;

/// <summary>The build channel and publisher of the run's ad manager, for the components that depend on them.</summary>
public static class ADChannel
{
    /// <summary>
    /// The registered ad manager; while none is registered, one already in the scene (the scene may make it
    /// after the objects that ask). Null without any.
    /// </summary>
    public static MyADManager? Manager
    {
        get
        {
            if (MyADManager.Instance != null) return MyADManager.Instance;
            var found = EngineObject.FindObjectOfType<MyADManager>(true);
            return found != null ? found : null;
        }
    }

    public static bool TryGet(out MyADManager.ADType channel, out CompanyType publisher)
    {
        var m = Manager;
        channel = m != null ? m.aDType : default;
        publisher = m != null ? m.companyType : default;
        return m != null;
    }

    public static bool IsDomestic => Manager is { } m && m.IsGuoNei;
}
