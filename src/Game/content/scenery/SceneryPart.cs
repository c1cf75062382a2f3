namespace BottleShoot.Game;

/// <summary>One drawn piece of a world's scenery: its mesh and material and where it sits under the scenery's root.</summary>
public readonly record struct SceneryPart(string Name, Mesh Mesh, Material Material, Vector3 Position, Quaternion Rotation, Vector3 Scale, bool CastShadows = true);
