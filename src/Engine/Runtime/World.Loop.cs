namespace BottleShoot.Engine;

public sealed partial class World
{
    // A long stall runs at most this many fixed steps; the rest of the backlog is dropped.
    private const int MaxFixedStepsPerFrame = 8;

    private double fixedBacklog;

    /// <summary>
    /// Runs everything of one frame up to drawing: input, fixed steps, Update, coroutines and
    /// delayed calls, LateUpdate. The host draws after this and then calls <see cref="EndFrame"/>.
    /// </summary>
    public void Tick(float unscaledStep)
    {
        Clock.BeginFrame(unscaledStep);
        Input.BeginFrame(Clock.unscaledTime);
        Scenes.AdvanceAsync();
        // Behaviours built since the last frame start first, so this frame's pointer events reach
        // them ready: the first click in a freshly loaded scene is not lost on a half-set-up handler.
        RunPendingStarts();
        RunModules(ModuleHook.FrameStart, 0f);

        RunPendingStarts();
        RunFixedSteps();
        RunPendingStarts();
        RunUpdates(BehaviourHooks.Update);
        Scheduler.Tick();
        RunUpdates(BehaviourHooks.LateUpdate);
        RunModules(ModuleHook.LateUpdate, 0f);
    }

    /// <summary>Deferred destroys, then a pending scene switch.</summary>
    public void EndFrame()
    {
        ProcessDestroyQueue();
        Scenes.SwitchIfPending();
        ProcessDestroyQueue();
        CompactBehaviours();
    }

    /// <summary>A whole frame without drawing, as the headless host and the tests run it.</summary>
    public void Frame(float unscaledStep)
    {
        Tick(unscaledStep);
        EndFrame();
    }

    private void RunFixedSteps()
    {
        float step = Clock.fixedDeltaTime;
        if (step <= 0f) return;
        fixedBacklog += Clock.deltaTime;
        int steps = 0;
        while (fixedBacklog >= step - 1e-6)
        {
            if (steps == MaxFixedStepsPerFrame)
            {
                fixedBacklog = 0;
                break;
            }
            fixedBacklog -= step;
            steps++;
            Clock.inFixedTimeStep = true;
            try
            {
                RunUpdates(BehaviourHooks.FixedUpdate);
                RunModules(ModuleHook.FixedStep, step);
            }
            finally
            {
                Clock.inFixedTimeStep = false;
            }
        }
    }

    private void RunUpdates(BehaviourHooks hook)
    {
        var list = behaviours;
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var b = list[i];
            if ((b.hooks & hook) == 0 || !b.started || !b.enableApplied || b.IsDestroyed) continue;
            try
            {
                switch (hook)
                {
                    case BehaviourHooks.Update: b.RunUpdate(); break;
                    case BehaviourHooks.FixedUpdate: b.RunFixedUpdate(); break;
                    default: b.RunLateUpdate(); break;
                }
            }
            catch (Exception ex)
            {
                Debug.LogException(ex);
            }
        }
    }

    private enum ModuleHook
    {
        FrameStart,
        FixedStep,
        LateUpdate,
    }

    // A failing subsystem is logged and the frame goes on, like a failing behaviour.
    private void RunModules(ModuleHook hook, float step)
    {
        for (int i = 0; i < modules.Count; i++)
        {
            try
            {
                switch (hook)
                {
                    case ModuleHook.FrameStart: modules[i].OnFrameStart(); break;
                    case ModuleHook.FixedStep: modules[i].OnFixedStep(step); break;
                    default: modules[i].OnLateUpdate(); break;
                }
            }
            catch (Exception ex)
            {
                Debug.LogException(ex);
            }
        }
    }

    private void RunPendingStarts()
    {
        for (int i = 0; i < pendingStarts.Count; i++)
        {
            var b = pendingStarts[i];
            b.startQueued = false;
            if (b.started || b.IsDestroyed || !b.enableApplied) continue;
            b.started = true;
            try
            {
                b.RunStart();
            }
            catch (Exception ex)
            {
                Debug.LogException(ex);
            }
        }
        pendingStarts.Clear();
    }
}
