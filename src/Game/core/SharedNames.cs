namespace BottleShoot.Game;

/// <summary>Texts several behaviours must spell alike: a tag the scenes put on objects, a sender the bus carries.</summary>
public static class SharedNames
{
    /// <summary>The tag of every breakable target.</summary>
    public const string TargetTag = "Target";

    /// <summary>The sender of the refresh the HUD answers after a shot, a break or a bullet's end.</summary>
    public const string UpdateUi = "UpdateUi";
}
