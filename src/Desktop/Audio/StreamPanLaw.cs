namespace BottleShoot.Desktop;

/// <summary>
/// The gain Raylib applies when it mixes a stream into the device: each side is scaled by the
/// stream's volume and by a pan law, 0.5·p·(3 − p²) with p the pan for the left side and 1 − p
/// for the right. At the centre that is 0.6875 (−3.3 dB), on the device only: a recording made
/// from the mixer never passes through it. The stream's volume undoes it.
/// </summary>
public static class StreamPanLaw
{
    public const float Centre = 0.5f;

    /// <summary>The pan law's level for one side at pan <paramref name="p"/> (0 to 1, toward that side).</summary>
    public static float SideLevel(float p) => 0.5f * p * (3f - p * p);

    /// <summary>The gain on the (left, right) samples of a stream at <paramref name="volume"/> and <paramref name="pan"/>.</summary>
    public static (float left, float right) Gain(float volume, float pan)
    {
        pan = Math.Clamp(pan, 0f, 1f);
        return (volume * SideLevel(pan), volume * SideLevel(1f - pan));
    }

    /// <summary>The volume at which a centred stream plays at unity gain.</summary>
    public static float UnityVolume => 1f / SideLevel(Centre);
}
