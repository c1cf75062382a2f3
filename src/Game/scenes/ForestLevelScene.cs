namespace BottleShoot.Game;

/// <summary>
/// The Forest world: a sunny clearing in a pine wood, the level furniture set out on trodden earth,
/// a blue sky fading to a hazy horizon.
/// </summary>
public static class ForestLevelScene
{
    public const string Name = "ForestLevel";

    public static void Build(Scene scene)
    {
        RenderSettings.ambientLight = new Color(0.50f, 0.55f, 0.60f, 1f);
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        RenderSettings.fogColor = new Color(0.74f, 0.82f, 0.86f, 1f);
        RenderSettings.fogStartDistance = 30f;
        RenderSettings.fogEndDistance = 140f;
        var sky = MaterialFactory.GradientSky(new Color(0.27f, 0.50f, 0.84f, 1f), new Color(0.76f, 0.85f, 0.90f, 1f), new Color(0.42f, 0.48f, 0.40f, 1f));
        sky.SetFloat(Material.RotationId, 0f);
        RenderSettings.skybox = sky;

        var sunObject = new GameObject("Sun");
        sunObject.transform.rotation = Quaternion.Euler(48f, -38f, 0f);
        var sun = sunObject.AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.color = new Color(1f, 0.95f, 0.85f, 1f);
        sun.intensity = 1.15f;
        sun.shadows = LightShadows.Soft;
        RenderSettings.sun = sun;

        var world = new GameObject("World");
        ForestDressing.Build(world.transform);
        var ground = new GameObject("GroundCollider", world.transform);
        var box = ground.AddComponent<BoxCollider>();
        box.center = new Vector3(0f, -0.5f, 20f);
        box.size = new Vector3(260f, 1f, 260f);

        var play = new GameObject("Play");
        var levels = new GameObject("Levels");
        GameplayScene.Build(play.transform, levels.transform);
    }
}
