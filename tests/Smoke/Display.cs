using Xunit;

namespace Hangar.Smoke.Tests;

/// <summary>
/// Tests that open an X display take turns: one opens the window in this process, whose one window and
/// DISPLAY variable are the process's, and xvfb-run's choice of a free display number races when two start at once.
/// </summary>
[CollectionDefinition(Name)]
public sealed class Display
{
    public const string Name = "display";
}
