namespace BottleShoot.Engine;

/// <summary>
/// A subsystem that joins the frame loop (physics, UI events, particles, audio).
/// Every hook is optional.
/// </summary>
public interface IEngineModule
{
    /// <summary>After input is read and pending Starts have run, before any behaviour's update.</summary>
    void OnFrameStart() { }

    /// <summary>Once per fixed step, after the behaviours' FixedUpdate.</summary>
    void OnFixedStep(float step) { }

    /// <summary>After LateUpdate, before the frame is drawn.</summary>
    void OnLateUpdate() { }

    /// <summary>After a scene's objects have been destroyed, before the next scene is built.</summary>
    void OnSceneUnloaded(Scene scene) { }
}
