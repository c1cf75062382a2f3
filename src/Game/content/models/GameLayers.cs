namespace BottleShoot.Game;

/// <summary>
/// The physics layers of the gameplay scenes. Furniture and cover sit on their own layer, which the
/// aim ray sees but the bullets' sweep does not: a bullet stops where the aim ray met a table, yet a
/// bullet grazing the table top on its way to a bottle standing on it still reaches the bottle.
/// </summary>
public static class GameLayers
{
    public const int Default = 0;

    /// <summary>The engine's built-in layer of interface objects.</summary>
    public const int UI = 5;
    public const int Props = 8;
    public const string PropsName = "Props";

    public static void Name() => LayerMask.SetLayerName(Props, PropsName);

    /// <summary>What a bullet's sweep detects: targets and the level, not furniture, triggers' layer or UI.</summary>
    public static int BulletMask => Physics.AllLayers & ~(1 << Props) & ~Physics.IgnoreRaycastLayer & ~(1 << UI);
}
