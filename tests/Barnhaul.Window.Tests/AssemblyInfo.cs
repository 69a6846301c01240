// Each window test starts its own X server and a software-rendered game; run side by side they
// starve each other of frames on a busy machine, and a key held for a frame or two is missed.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
