namespace BottleShoot.Game;

/// <summary>
/// The sound controller of a scene: the one-shot table of the whole catalogue (the shot is the
/// chosen gun's) and one child object per loop, named after it, carrying its source. Music sources
/// answer to the music volume, the rest to the effects volume. A coin display's punch rings the coin.
/// </summary>
public static class SoundRig
{
    public const string ObjectName = "SoundController";

    public static Prefab Template { get; } = new(ObjectName, Build);

    /// <summary>Adds a sound controller to the scene being built.</summary>
    public static SoundController Add()
    {
        var go = new GameObject(ObjectName);
        Build(go);
        return go.GetComponent<SoundController>()!;
    }

    private static void Build(GameObject root)
    {
        var bank = SoundBank.Shared;
        foreach (string name in bank.LoopNames)
        {
            var entry = bank.Find(name)!;
            var source = new GameObject(name, root.transform).AddComponent<AudioSource>();
            source.clip = entry.Clip;
            source.volume = entry.Volume;
            source.outputBus = entry.Kind == SoundKind.Music ? AudioBus.Music : AudioBus.Effects;
        }

        var controller = root.AddComponent<SoundController>();
        root.AddComponent<CoinPunchSound>();
        var oneShots = bank.OneShotNames;
        controller.SingleShotSounds = new SoundsAndName[oneShots.Count];
        for (int i = 0; i < oneShots.Count; i++)
        {
            var entry = oneShots[i] == SingleShotSounds.Shoot ? bank.Shot(ChosenGunShot()) : bank.Find(oneShots[i])!;
            controller.SingleShotSounds[i] = new SoundsAndName { name = entry.Name, clip = entry.Clip, volume = entry.Volume };
        }
    }

    private static ShotStyle ChosenGunShot() => ShotStyle.ForGun(SavedProgress.PlayerIndex.Read());
}
