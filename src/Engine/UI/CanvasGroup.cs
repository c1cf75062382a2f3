namespace BottleShoot.Engine;

/// <summary>Fades and blocks a whole subtree of the UI at once.</summary>
public sealed class CanvasGroup : Behaviour
{
    /// <summary>Multiplies the alpha of every widget below (with the groups above, unless <see cref="ignoreParentGroups"/>).</summary>
    public float alpha { get; set; } = 1f;

    /// <summary>Whether the selectables below may be used.</summary>
    public bool interactable { get; set; } = true;

    /// <summary>When false the widgets below let the pointer pass through to what lies under them.</summary>
    public bool blocksRaycasts { get; set; } = true;

    public bool ignoreParentGroups { get; set; }
}
