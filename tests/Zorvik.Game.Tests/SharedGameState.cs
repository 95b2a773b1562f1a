// The game keeps its state in one static holder (Modules, SaveLoadData), so no two game tests may run at
// the same time: every test class here resets that state in its constructor.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
