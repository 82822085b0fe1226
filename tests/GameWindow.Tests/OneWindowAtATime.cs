// Each test drives the real game in a window of the same size at the same place: two at once would cover each
// other, and a covered window is captured as black.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
