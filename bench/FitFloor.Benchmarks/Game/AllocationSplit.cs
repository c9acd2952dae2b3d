namespace FitFloor.Benchmarks.Game;

/// <summary>
/// The bytes the measured frames allocated, split between the frames in which a customer was made (a whole
/// person is built from its template) and all the others, the steady state between spawns.
/// </summary>
public readonly record struct AllocationSplit(int SpawningFrames, double BytesPerSpawningFrame, double BytesPerOtherFrame, int OtherFramesAllocating)
{
    public static AllocationSplit Of(IReadOnlyList<long> bytesPerFrame, IReadOnlyList<bool> spawning)
    {
        ArgumentNullException.ThrowIfNull(bytesPerFrame);
        ArgumentNullException.ThrowIfNull(spawning);
        if (bytesPerFrame.Count != spawning.Count) throw new ArgumentException("One spawn flag per frame is needed.", nameof(spawning));
        long spawnBytes = 0, otherBytes = 0;
        int spawnFrames = 0, otherAllocating = 0;
        for (int i = 0; i < bytesPerFrame.Count; i++)
        {
            if (spawning[i])
            {
                spawnFrames++;
                spawnBytes += bytesPerFrame[i];
                continue;
            }
            otherBytes += bytesPerFrame[i];
            if (bytesPerFrame[i] > 0) otherAllocating++;
        }
        int otherFrames = bytesPerFrame.Count - spawnFrames;
        return new AllocationSplit(
            spawnFrames,
            spawnFrames == 0 ? 0 : spawnBytes / (double)spawnFrames,
            otherFrames == 0 ? 0 : otherBytes / (double)otherFrames,
            otherAllocating);
    }
}
