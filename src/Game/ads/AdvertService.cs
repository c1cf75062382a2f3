namespace BottleShoot.Game;

/// <summary>Makes the advert service once at start-up, on an object kept across every scene load.</summary>
public static class AdvertService
{
    public const string ObjectName = "AdScript";

    public static AdScript Install()
    {
        var go = new GameObject(ObjectName);
        EngineObject.DontDestroyOnLoad(go);
        return go.AddComponent<AdScript>();
    }
}
