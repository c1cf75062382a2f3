namespace BottleShoot.Engine;

/// <summary>
/// A background scene load. Its progress climbs to 0.9 over a few frames and holds there until
/// the scene switches (at the end of a frame, once <see cref="allowSceneActivation"/> is true);
/// then it is done and its progress is 1.
/// </summary>
public sealed class AsyncOperation : YieldInstruction
{
    internal const float ReadyProgress = 0.9f;
    internal const float ProgressPerFrame = 0.3f;

    internal readonly int sceneIndex;

    public float progress { get; internal set; }

    public bool isDone { get; internal set; }

    public bool allowSceneActivation { get; set; } = true;

    public event Action<AsyncOperation>? completed;

    internal AsyncOperation(int sceneIndex) => this.sceneIndex = sceneIndex;

    internal bool ReadyToSwitch => progress >= ReadyProgress && allowSceneActivation;

    internal void Advance()
    {
        if (progress < ReadyProgress) progress = Math.Min(ReadyProgress, progress + ProgressPerFrame);
    }

    internal void Finish()
    {
        progress = 1f;
        isDone = true;
        try
        {
            completed?.Invoke(this);
        }
        catch (Exception ex)
        {
            Debug.LogException(ex);
        }
    }
}
