using System.Runtime;

namespace BottleShoot.Desktop;

/// <summary>
/// Gives back the memory the sound synthesis used as scratch. Synthesis allocates large buffers on its
/// workers for a few seconds after start-up and then stops; the game allocates almost nothing after
/// that, so no collection would ever come to free them. Each time the bank falls idle with new clips
/// rendered, one full, compacting collection returns that memory to the system.
/// </summary>
public sealed class SynthesisCollector
{
    private const int CheckEveryFrames = 30;

    private readonly SoundBank bank;
    private int frames;
    private int collectedAt;

    public SynthesisCollector(SoundBank bank) => this.bank = bank;

    /// <summary>Collections made so far.</summary>
    public int Collections { get; private set; }

    /// <summary>Called once a frame; collects on the frame the bank is first found idle with new clips.</summary>
    public void AfterFrame()
    {
        if (++frames < CheckEveryFrames) return;
        frames = 0;
        CheckNow();
    }

    /// <summary>Collects now if the bank is idle with clips rendered since the last collection.</summary>
    public void CheckNow()
    {
        var entries = bank.Entries;
        int rendered = 0;
        for (int i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            bool done = entry.RenderMilliseconds > 0;
            // Picked and not finished: a worker is still at it.
            if (entry.RenderOrder >= 0 && !done) return;
            if (done) rendered++;
        }
        if (rendered == collectedAt) return;
        collectedAt = rendered;
        long before = Environment.WorkingSet;
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Collections++;
        Debug.Log($"Sound synthesis done ({rendered} clips): a full collection took the resident memory from {before >> 20} MB to {Environment.WorkingSet >> 20} MB.");
    }
}
