namespace BottleShoot.Engine;

/// <summary>The topmost widget under the pointer.</summary>
public struct RaycastResult
{
    public GameObject? gameObject;
    public Graphic? graphic;
    public Vector2 screenPosition;

    public readonly bool isValid => gameObject is not null && gameObject;
}
