namespace BottleShoot.Game;

/// <summary>
/// The proportions of a gun held to the shoulder, in metres: receiver, barrel, handguard, stock,
/// magazine and an optional scope, and the materials of its body and furniture.
/// </summary>
public sealed record ShoulderGunLook(
    float ReceiverLength,
    float ReceiverHeight,
    float BarrelLength,
    float BarrelRadius,
    float HandguardLength,
    float StockLength,
    float MagazineLength,
    float MagazineAngle,
    bool Scope,
    bool Bipod,
    Material Body,
    Material Furniture);
