// Current instances are static fields that live for the process, so tests of the game run one at a time,
// each in a fresh world.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
