namespace BottleShoot.Game;

/// <summary>
/// Hands out pooled objects (bullets): creates new ones up to its limit, then reuses the existing
/// ones in turn, in a ring. At most one hand-out per 0.02 s.
/// </summary>
public class PoolManager : MonoBehaviour
{
    private const float MinSecondsBetweenHandOuts = 0.02f;

    /// <summary>Creation limit: at most this number minus 1 objects are created.</summary>
    public int NoOfObjectsToBeCreated = 30;

    /// <summary>The pooled objects in creation order; entries authored in the scene join the ring.</summary>
    public List<GameObject> AllObjects = new();

    public Prefab? Prefab;

    /// <summary>Next ring position to hand out once creation has stopped.</summary>
    public int SlectedIndex;

    public int currentObjectGenerattionCount;

    /// <summary>Name given to every object handed out.</summary>
    public string NameToAppend = "";

    public GameObject? selected;

    /// <summary>Time of the last hand-out, in seconds since the level loaded.</summary>
    public float lastCallTime;

    // Objects built ahead, while the scene loads, so that a shot never builds one; handed out in the
    // order they would otherwise have been created.
    private readonly List<GameObject> builtAhead = new();
    private int builtAheadUsed;

    /// <summary>Builds, switched off, every object the pool would create on demand.</summary>
    public void Prewarm()
    {
        if (Prefab is null) return;
        int wanted = NoOfObjectsToBeCreated - 1 - currentObjectGenerattionCount;
        while (builtAhead.Count - builtAheadUsed < wanted)
        {
            var made = Instantiate(Prefab);
            made.SetActive(false);
            made.transform.SetParent(transform);
            builtAhead.Add(made);
        }
    }

    public GameObject? GetPoolObject()
    {
        float now = Time.timeSinceLevelLoad;
        if (now - lastCallTime < MinSecondsBetweenHandOuts) return null;
        lastCallTime = now;

        if (currentObjectGenerattionCount < NoOfObjectsToBeCreated - 1 && Prefab is not null)
        {
            selected = builtAheadUsed < builtAhead.Count ? builtAhead[builtAheadUsed++] : Instantiate(Prefab);
            AllObjects.Add(selected);
            currentObjectGenerattionCount += 1;
        }
        else
        {
            // An empty ring (nothing created, nothing authored) has nothing to hand out.
            if (AllObjects.Count == 0) return null;
            if (SlectedIndex >= AllObjects.Count) SlectedIndex = 0;
            selected = AllObjects[SlectedIndex];
            SlectedIndex += 1;
            if (SlectedIndex > AllObjects.Count - 1) SlectedIndex = 0;
        }

        if (selected == null) return null;
        selected.name = NameToAppend;
        selected.SetActive(true);
        selected.transform.SetParent(transform);
        return selected;
    }
}
