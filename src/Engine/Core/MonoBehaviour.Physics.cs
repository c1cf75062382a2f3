namespace BottleShoot.Engine;

/// <summary>
/// Contact hooks. After each physics step, every behaviour on an active object whose collider began or
/// stopped touching another hears of it, the way scripts expect: also while the behaviour itself is
/// switched off, so that a contact can switch it back on. Trigger hooks fire when either collider is a
/// trigger, collision hooks otherwise. Only the hooks a behaviour type overrides are called.
/// </summary>
public abstract partial class MonoBehaviour
{
    private ContactHooks contactHooks;

    internal ContactHooks ContactHooks
    {
        get
        {
            if (contactHooks == ContactHooks.None) contactHooks = ContactHookTable.For(GetType());
            return contactHooks;
        }
    }

    protected virtual void OnTriggerEnter(Collider other) { }

    protected virtual void OnTriggerExit(Collider other) { }

    protected virtual void OnCollisionEnter(Collision collision) { }

    protected virtual void OnCollisionExit(Collision collision) { }

    internal void RunTriggerEnter(Collider other) => OnTriggerEnter(other);

    internal void RunTriggerExit(Collider other) => OnTriggerExit(other);

    internal void RunCollisionEnter(Collision collision) => OnCollisionEnter(collision);

    internal void RunCollisionExit(Collision collision) => OnCollisionExit(collision);
}
