using Hangar.Engine;

namespace Hangar.Game.Tests;

/// <summary>Messages as the scene builders write them: a target, a method and, optionally, a component type, with no value.</summary>
static class Msg
{
    public static MyMessage To(GameObject target, string method, string component = "") => new(target, method, component, null!);
}
