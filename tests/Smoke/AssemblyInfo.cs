// The tests run side by side; those that open a display take turns (see Display).
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = false)]
