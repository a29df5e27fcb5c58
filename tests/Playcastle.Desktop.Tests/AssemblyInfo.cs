// The desktop tests drive native libraries (the window and GL context, the rasteriser, mapped art cache
// files, child processes of the program) and start the program's background work (sound synthesis, art
// preparation). They run one at a time, so no test's native work overlaps another's.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
