namespace BottleShoot.Game;

/// <summary>
/// Lays out a stream of objects ahead of a moving owner: each time the owner has travelled
/// <see cref="DistanceToCreate"/>, one object is recycled or created from the template list and placed
/// after the last one, at the end point of the last piece, or at an offset from the owner. The easy
/// templates come first; <see cref="SwitchObjectTime"/> seconds after enabling, the hard ones join them.
/// This behaviour's object is the child of the "cursor" it moves from piece to piece.
/// </summary>
public class ObjectCreatorOnScene : MonoBehaviour
{
    private const string EndPointName = "End";
    private const string RebuildMessage = "REBUILD";
    private const int FewestTemplates = 5;
    // FromPlayer: a piece closer than this beyond the last one is pushed SkipAhead further on.
    private const float FromPlayerMinimumStep = 10f;
    private const float FromPlayerSkipAhead = 100f;
    private const float FromPlayerSideStep = 90f;

    public List<Prefab> EasyObjects = new();
    public List<Prefab> HardObjects = new();

    /// <summary>Seconds after enabling at which the hard templates come in.</summary>
    public int SwitchObjectTime = 50;

    /// <summary>The templates in use: the easy list itself, later the hard list with the easy ones appended.</summary>
    public List<Prefab> AllObjects = new();

    public Generationtype SelectedGenType = Generationtype.poolBased;
    public string OwerTag = "Player";

    /// <summary>Names this spawner in the error line when no owner is found.</summary>
    public string ObjectName = "";

    public ReferencePoint currentSelection = ReferencePoint.lastObjectPostion;

    /// <summary>Where the last object was placed.</summary>
    public Vector3 TargetPoint;

    /// <summary>Owner travel between two creations.</summary>
    public float DistanceToCreate;

    /// <summary>Placing after the last piece pauses while the cursor is farther than this from the owner.</summary>
    public float DistanceToStopCreating;

    public float RandomizeLastValueForX_negative, RandomizeLastValueForX_positive;
    public int X_multipler = 1;
    public float RandomizeLastValueForY_negative, RandomizeLastValueForY_positive;
    public int Y_multipler = 1;
    public float RandomizeLastValueForZ_negative, RandomizeLastValueForZ_positive;
    public int Z_multipler = 1;

    public Transform? Owner;
    public bool CanStartCreatingObjectsAtStart = true;
    public int CreateObjectsOnStartCount;

    /// <summary>While true nothing is created.</summary>
    public bool stopCreatingSortByWorld;

    /// <summary>Owner position when travel last made an object.</summary>
    public Vector3 lastPos;

    public float OffsetPosition_X, OffsetPosition_Y, OffsetPosition_Z;
    public int CreatedObjCount;
    public int lastObjectCount;
    public Vector3 lastCreatePos;

    /// <summary>The recycling ring, oldest first.</summary>
    public List<GameObject> poolList = new();

    /// <summary>Objects made new, oldest first.</summary>
    public List<GameObject> DestroyList = new();

    public int DestroyCountLimit = 3;
    public float DestroyDelayTime = 4f;

    /// <summary>Next template to instantiate.</summary>
    public int instantiationCount;

    private bool warnedNoEndPoint;

    protected override void OnEnable()
    {
        AllObjects = EasyObjects;
        StartCoroutine(AceHelper.waitThenCallback(SwitchObjectTime, SwitchToHardObjects));
        randomizeList(AllObjects);
    }

    private void SwitchToHardObjects()
    {
        Debug.Log("Switched to Hard objects");
        AllObjects = HardObjects;
        AllObjects.AddRange(EasyObjects);
        randomizeList(AllObjects);
        instantiationCount = 0;
        EasyObjects.Clear();
    }

    protected override void Start()
    {
        CreatedObjCount = 0;
        if (AllObjects.Count < FewestTemplates) Debug.LogError("All Object Array Lenth Must be > 5");
        Owner = GameObject.FindWithTag(OwerTag)?.transform;
        if (Owner == null) Debug.LogError("UNABLE TO FIND PLAYER FOR OBJECT CREATOR " + ObjectName);
        if (CanStartCreatingObjectsAtStart && CreateObjectsOnStartCount > 0) StartCreatingObjects();
    }

    protected override void FixedUpdate()
    {
        if (Owner == null) return;
        var at = Owner.position;
        if (Vector3.Distance(at, lastPos) <= DistanceToCreate) return;
        CreateObject();
        lastPos = at;
    }

    public void StartCreatingObjects()
    {
        for (int i = 0; i < CreateObjectsOnStartCount; i++) CreateObject();
    }

    public void StopCreating()
    {
        CancelInvoke(nameof(CreateObject));
        Debug.Log("Stopped creating for " + name);
    }

    /// <summary>Places one object by <see cref="currentSelection"/>; nothing while time runs at any other speed than 1.</summary>
    public void CreateObject()
    {
        if (Time.timeScale != 1f || stopCreatingSortByWorld || AllObjects.Count == 0) return;
        var cursor = transform.parent ?? transform;
        bool afterLast = currentSelection is ReferencePoint.lastObjectPostion or ReferencePoint.EndObjectPosition;
        if (afterLast && Owner != null && Vector3.Distance(cursor.position, Owner.position) > DistanceToStopCreating) return;
        if (currentSelection == ReferencePoint.FromPlayer && Owner == null) return;

        var obj = SelectedGenType == Generationtype.poolBased ? GetObjectFromPool() : GetObject();
        obj.SetActive(true);
        var offset = new Vector3(OffsetPosition_X, OffsetPosition_Y, OffsetPosition_Z);
        switch (currentSelection)
        {
            case ReferencePoint.lastObjectPostion:
                TargetPoint = cursor.position + offset;
                lastObjectCount += 1;
                obj.transform.position = TargetPoint;
                cursor.position = TargetPoint;
                break;
            case ReferencePoint.EndObjectPosition:
                TargetPoint = cursor.position + RandomOffset();
                obj.transform.position = TargetPoint;
                MoveCursorToEnd(cursor, obj);
                break;
            case ReferencePoint.FromPlayer:
                obj = PlaceFromPlayer(obj, offset);
                break;
        }
        CreatedObjCount += 1;
        obj.name = name + "_" + CreatedObjCount;
    }

    // Returns the last object placed, the one that takes the creation's name.
    private GameObject PlaceFromPlayer(GameObject obj, Vector3 offset)
    {
        var p = Owner!.position + offset + RandomOffset();
        TargetPoint = new Vector3(p.x, 0f, p.z);
        if (p.z < lastCreatePos.z + FromPlayerMinimumStep) TargetPoint.z += FromPlayerSkipAhead;
        lastCreatePos = TargetPoint;
        obj.transform.position = TargetPoint;
        var right = GetObject();
        right.transform.position = TargetPoint + new Vector3(FromPlayerSideStep, 0f, 0f);
        var left = GetObject();
        left.transform.position = TargetPoint + new Vector3(-FromPlayerSideStep, 0f, 0f);
        return left;
    }

    private void MoveCursorToEnd(Transform cursor, GameObject piece)
    {
        var end = piece.transform.Find(EndPointName);
        if (end != null)
        {
            cursor.position = end.position;
            return;
        }
        if (warnedNoEndPoint) return;
        warnedNoEndPoint = true;
        Debug.LogWarning($"{name}: '{piece.name}' has no child named {EndPointName}; the next piece goes where this one is.");
    }

    private Vector3 RandomOffset() => new(
        Random.Range(RandomizeLastValueForX_negative, RandomizeLastValueForX_positive) * X_multipler,
        Random.Range(RandomizeLastValueForY_negative, RandomizeLastValueForY_positive) * Y_multipler,
        Random.Range(RandomizeLastValueForZ_negative, RandomizeLastValueForZ_positive) * Z_multipler);

    /// <summary>
    /// The ring grows to one object fewer than there are templates, then hands back its oldest object.
    /// Each object taken hears "REBUILD", so pieces that dress themselves can do it again.
    /// </summary>
    public GameObject GetObjectFromPool()
    {
        GameObject obj;
        if (instantiationCount < AllObjects.Count - 1 || poolList.Count == 0)
        {
            obj = Instantiate(AllObjects[Math.Min(instantiationCount, AllObjects.Count - 1)]);
            poolList.Add(obj);
            instantiationCount += 1;
        }
        else
        {
            obj = poolList[0];
            poolList.RemoveAt(0);
            poolList.Add(obj);
        }
        NamedMethodCall.Broadcast(obj, RebuildMessage);
        return obj;
    }

    /// <summary>A new object from the next template in turn; past the limit, the oldest is destroyed after a delay.</summary>
    public GameObject GetObject()
    {
        if (instantiationCount >= AllObjects.Count) instantiationCount = 0;
        var obj = Instantiate(AllObjects[instantiationCount]);
        instantiationCount += 1;
        if (instantiationCount >= AllObjects.Count) instantiationCount = 0;
        DestroyList.Add(obj);
        if (DestroyList.Count > DestroyCountLimit)
        {
            var oldest = DestroyList[0];
            DestroyList.RemoveAt(0);
            Destroy(oldest, DestroyDelayTime);
        }
        return obj;
    }

    /// <summary>Shuffles <paramref name="list"/> in place, every order equally likely.</summary>
    public void randomizeList<T>(List<T> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            int r = Random.Range(i, list.Count);
            (list[i], list[r]) = (list[r], list[i]);
        }
    }
}
