namespace BottleShoot.Game;

/// <summary>
/// The Airport world: a wide concrete apron under a high midday sun, the level furniture set out in
/// front of the hangars and a parked airliner, with the runway and the open sky beyond.
/// </summary>
public static class AirportLevelScene
{
    public const string Name = SceneCatalog.AirportLevel;

    public static readonly WorldLook Look = new(
        Ambient: new Color(0.46f, 0.49f, 0.54f, 1f),
        Fog: new Color(0.80f, 0.86f, 0.92f, 1f),
        FogStart: 45f,
        FogEnd: 260f,
        SkyTop: new Color(0.16f, 0.40f, 0.82f, 1f),
        SkyHorizon: new Color(0.78f, 0.87f, 0.95f, 1f),
        SkyBottom: new Color(0.56f, 0.58f, 0.60f, 1f),
        SunAngles: new Vector3(55f, -35f, 0f),
        SunColor: new Color(1f, 0.98f, 0.94f, 1f),
        SunIntensity: 1.05f);

    public static void Build(Scene scene) => GameplayScene.BuildWorld(Look, AirportDressing.Build, AirportLife.Build);
}
