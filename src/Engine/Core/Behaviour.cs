/*
 * Holds the on/off flag and has the world refresh the component on a real change; without an
 * owner, or once destroyed, only the flag changes.
 */
namespace BottleShoot.Engine;

/// <summary>A component that can be switched on and off.</summary>
public abstract class Behaviour : Component
{
    private bool enabledFlag = true;

    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            if (!IsDestroyed && HasOwner) World.Current.RefreshComponent(this);
        }
    }

    internal override bool IsSwitchedOn => enabledFlag;

    public bool isActiveAndEnabled => enabledFlag && enableApplied;
}
