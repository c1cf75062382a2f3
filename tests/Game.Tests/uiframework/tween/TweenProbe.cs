namespace BottleShoot.Game.Tests.UiFramework;

/// <summary>Steps frames and records when a tweener accepted a start and when its callbacks ran.</summary>
internal sealed class TweenProbe
{
    private readonly TestHost host;
    private readonly AceTweener tweener;

    public readonly List<float> Starts = new();
    public readonly List<float> Callbacks = new();

    public TweenProbe(TestHost host, AceTweener tweener)
    {
        this.host = host;
        this.tweener = tweener;
        tweener.MivoAction.AddListener(() => Callbacks.Add(Time.time));
    }

    /// <summary>Enables the tweener's object and notes the start it may accept at once.</summary>
    public TweenProbe Enable()
    {
        float before = tweener.startTime;
        tweener.gameObject.SetActive(true);
        if (tweener.startTime != before) Starts.Add(tweener.startTime);
        return this;
    }

    public void Run(float seconds)
    {
        int frames = (int)Math.Ceiling(seconds / TestHost.FrameStep - 1e-4);
        for (int i = 0; i < frames; i++)
        {
            float before = tweener.startTime;
            host.Frame();
            if (tweener.startTime != before) Starts.Add(tweener.startTime);
        }
    }
}
