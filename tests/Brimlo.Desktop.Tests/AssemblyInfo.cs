// The engine keeps its state in statics that the headless host resets between tests, so the tests
// of this assembly run one at a time.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
