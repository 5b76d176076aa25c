// Every test's host owns its world, so the tests run side by side.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = false)]
