using Xunit;

namespace Hangar.Game.Tests;

/// <summary>
/// Tests that change a registration made for the whole run (a data asset every world reads) and put it back: they
/// run after the others, one at a time, so no world sees the change.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WholeRun
{
    public const string Name = "whole-run registrations";
}
