// The game holds one state record and one loaded scene per process, as a real run does;
// tests that start games take turns.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
