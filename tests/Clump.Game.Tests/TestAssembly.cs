// The game's controllers are scene singletons (GameManager.Instance and friends), so scenes of different tests
// must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
