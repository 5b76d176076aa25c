// The engine keeps one world per process; tests take turns with it.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
