namespace BottleShoot.Engine;

/// <summary>The current world's ambient light, fog and sky; a scene sets its own when it is built.</summary>
public static class RenderSettings
{
    private static RenderEnvironment E => RenderWorld.Current.Environment;

    public static Color ambientLight
    {
        get => E.ambientLight;
        set => E.ambientLight = value;
    }

    public static float ambientIntensity
    {
        get => E.ambientIntensity;
        set => E.ambientIntensity = value;
    }

    public static bool fog
    {
        get => E.fog;
        set => E.fog = value;
    }

    public static FogMode fogMode
    {
        get => E.fogMode;
        set => E.fogMode = value;
    }

    public static Color fogColor
    {
        get => E.fogColor;
        set => E.fogColor = value;
    }

    public static float fogDensity
    {
        get => E.fogDensity;
        set => E.fogDensity = value;
    }

    public static float fogStartDistance
    {
        get => E.fogStartDistance;
        set => E.fogStartDistance = value;
    }

    public static float fogEndDistance
    {
        get => E.fogEndDistance;
        set => E.fogEndDistance = value;
    }

    /// <summary>A "Skybox/Gradient" material ("_TopColor", "_HorizonColor", "_BottomColor", "_Rotation"), or null for the camera's background colour.</summary>
    public static Material? skybox
    {
        get => E.skybox;
        set => E.skybox = value;
    }

    public static Light? sun
    {
        get => E.sun;
        set => E.sun = value;
    }
}
