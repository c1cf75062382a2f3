namespace BottleShoot.Engine;

/// <summary>A widget the player can use; it can be switched off, alone or through the canvas groups above it.</summary>
public class Selectable : MonoBehaviour
{
    public bool interactable { get; set; } = true;

    /// <summary>The widget that shows this control.</summary>
    public Graphic? targetGraphic { get; set; }

    /// <summary>Usable when switched on and no enclosing canvas group forbids it.</summary>
    public virtual bool IsInteractable()
    {
        if (!interactable) return false;
        for (var t = transform; t is not null; t = t.parent)
        {
            var g = t.gameObject.GetComponent<CanvasGroup>();
            if (g is null || !g.isActiveAndEnabled) continue;
            if (!g.interactable) return false;
            if (g.ignoreParentGroups) break;
        }
        return true;
    }
}
