namespace BottleShoot.Game;

/// <summary>
/// Designer's view of the per-level attempt counters: refreshed from the save whenever the record
/// is validated. The game itself never writes these counters.
/// </summary>
public class tryCountData
{
    private const int CounterCount = SavedProgress.TryCountEntries;

    public List<int> tryCount = new();

    public void OnValidate()
    {
        tryCount.Clear();
        for (int i = 0; i < CounterCount; i++)
            tryCount.Add(SavedProgress.TryCount(i).Read());
    }
}
