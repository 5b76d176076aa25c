using Xunit;

namespace Hangar.Smoke.Tests;

/// <summary>
/// Tests that open an X display run alone, after the others: one opens the window in this process and points the
/// process's DISPLAY at its virtual display, and both the window and the environment are the process's one (setting
/// a variable while another thread starts a process can crash it).
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class Display
{
    public const string Name = "display";
}
