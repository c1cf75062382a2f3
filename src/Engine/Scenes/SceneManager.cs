/*
 * Passes each static call on to World.Current or its scene loader, keeping no state of its own.
 */
namespace BottleShoot.Engine;

/// <summary>Static view of the running engine's scene loader.</summary>
public static class SceneManager
{
    private static SceneLoader L => World.Current.Scenes;

    /// <summary>
    /// Handlers attach to the loader that is current at that moment, so add and remove must run
    /// under the same world to cancel out.
    /// </summary>
    public static event Action<Scene>? sceneLoaded
    {
        add => L.sceneLoaded += value;
        remove => L.sceneLoaded -= value;
    }

    public static Scene GetActiveScene() => World.Current.ActiveSceneOrEmpty;

    public static int sceneCountInBuildSettings => L.BuildCount;

    public static void LoadScene(string sceneName) => L.Load(sceneName);

    public static void LoadScene(int buildIndex) => L.Load(buildIndex);

    public static AsyncOperation? LoadSceneAsync(string sceneName) => L.LoadAsync(sceneName);

    public static AsyncOperation? LoadSceneAsync(int buildIndex) => L.LoadAsync(buildIndex);
}
