// The engine keeps one world per process; tests take turns with it.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
// Every test starts from the program's build settings, whatever the tests before it chose.
[assembly: Hangar.Game.Tests.BuildSettingsReset]
