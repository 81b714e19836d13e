// Each test's games keep their own state record, bus and logs (they belong to the host that
// runs them), so test classes run side by side; those in the "alone" collection wait their turn.
[assembly: Xunit.CollectionBehavior(Xunit.CollectionBehavior.CollectionPerClass)]
