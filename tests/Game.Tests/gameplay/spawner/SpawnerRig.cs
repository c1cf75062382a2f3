namespace BottleShoot.Game.Tests;

/// <summary>
/// A spawner as a scene sets one up: an owner tagged "Player", a cursor object with the spawner as its
/// child, and numbered templates whose objects remember their template and count the "REBUILD"s they hear.
/// </summary>
public sealed class SpawnerRig
{
    public int EasyCount = 6;
    public int HardCount;
    public Vector3 OwnerStart;
    public Action<ObjectCreatorOnScene>? Configure;

    public ObjectCreatorOnScene Spawner = null!;
    public Transform Owner = null!;
    public Transform Cursor = null!;

    public void Load(TestHost host) => host.Load("Spawner", _ => Build());

    private void Build()
    {
        Owner = new GameObject("Runner") { tag = "Player" }.transform;
        Owner.position = OwnerStart;
        Cursor = new GameObject("Cursor").transform;
        var go = new GameObject("Track", Cursor);
        go.SetActive(false);
        Spawner = go.AddComponent<ObjectCreatorOnScene>();
        for (int i = 0; i < EasyCount; i++) Spawner.EasyObjects.Add(Template("Easy", i));
        for (int i = 0; i < HardCount; i++) Spawner.HardObjects.Add(Template("Hard", i));
        Spawner.DistanceToCreate = 5f;
        Spawner.DistanceToStopCreating = 1000f;
        Configure?.Invoke(Spawner);
        go.SetActive(true);
    }

    private static Prefab Template(string kind, int index) => new(kind + index, root =>
    {
        var mark = root.AddComponent<TemplateMark>();
        mark.Template = kind + index;
        new GameObject("End", root.transform).transform.localPosition = new Vector3(0f, 0f, 4f);
    });
}

/// <summary>Which template made an object, and how often it was handed out again.</summary>
public class TemplateMark : MonoBehaviour
{
    public string Template = "";
    public int Rebuilds;

    public void REBUILD() => Rebuilds++;
}
