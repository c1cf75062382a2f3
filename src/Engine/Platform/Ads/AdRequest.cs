namespace BottleShoot.Engine;

/// <summary>What a load asks the ad network for; the game always sends an empty one.</summary>
public sealed class AdRequest
{
}
