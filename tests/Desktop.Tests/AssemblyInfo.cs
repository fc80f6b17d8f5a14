// Managers keep class-wide instance slots, so two scenes running at once would take each other's slots.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
