namespace BottleShoot.Game;

/// <summary>
/// The Forest world: a sunny clearing in a pine wood, the level furniture set out on trodden earth,
/// a blue sky fading to a hazy horizon.
/// </summary>
public static class ForestLevelScene
{
    public const string Name = "ForestLevel";

    public static readonly WorldLook Look = new(
        Ambient: new Color(0.50f, 0.55f, 0.60f, 1f),
        Fog: new Color(0.74f, 0.82f, 0.86f, 1f),
        FogStart: 30f,
        FogEnd: 140f,
        SkyTop: new Color(0.27f, 0.50f, 0.84f, 1f),
        SkyHorizon: new Color(0.76f, 0.85f, 0.90f, 1f),
        SkyBottom: new Color(0.42f, 0.48f, 0.40f, 1f),
        SunAngles: new Vector3(48f, -38f, 0f),
        SunColor: new Color(1f, 0.95f, 0.85f, 1f),
        SunIntensity: 1.15f);

    public static void Build(Scene scene) => GameplayScene.BuildWorld(Look, ForestDressing.Build, ForestLife.Build);
}
