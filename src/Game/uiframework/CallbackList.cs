namespace BottleShoot.Game;

/// <summary>
/// Callbacks a scene builder wires to a component (what runs when a tween finishes or a scripted
/// action fires). Invoking calls them in the order they were added.
/// </summary>
public sealed class CallbackList
{
    private readonly List<Action> callbacks = new();

    public int Count => callbacks.Count;

    public void AddListener(Action callback) => callbacks.Add(callback);

    public void RemoveListener(Action callback) => callbacks.Remove(callback);

    public void RemoveAllListeners() => callbacks.Clear();

    /// <summary>
    /// Calls every callback once. A callback added while this runs waits for the next invoke;
    /// one that throws is logged and the rest still run.
    /// </summary>
    public void Invoke()
    {
        int count = callbacks.Count;
        for (int i = 0; i < count && i < callbacks.Count; i++)
        {
            try
            {
                callbacks[i]();
            }
            catch (Exception ex)
            {
                Debug.LogException(ex);
            }
        }
    }
}
