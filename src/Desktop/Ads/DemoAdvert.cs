namespace BottleShoot.Desktop;

/// <summary>One demo advert's load: it finishes after the network's seeded delay, loaded or failed.</summary>
public abstract class DemoAdvert
{
    public enum LoadState
    {
        NotRequested,
        Loading,
        Loaded,
        Failed,
        Shown,
    }

    protected DemoAdvert(DemoAdNetwork network, string unitId)
    {
        Network = network;
        UnitId = unitId;
    }

    protected DemoAdNetwork Network { get; }

    public string UnitId { get; }

    public LoadState State { get; private set; }

    /// <summary>Seconds left of the load under way.</summary>
    internal float LoadingFor { get; set; }

    internal bool LoadWillFail { get; set; }

    public void LoadAd(AdRequest request)
    {
        // A load asked for again while one is under way, or once loaded, changes nothing.
        if (State is LoadState.Loading or LoadState.Loaded or LoadState.Shown) return;
        State = LoadState.Loading;
        Network.BeginLoad(this);
    }

    public bool IsLoaded() => State == LoadState.Loaded;

    internal void FinishLoad()
    {
        State = LoadWillFail ? LoadState.Failed : LoadState.Loaded;
        if (LoadWillFail) Failed("No fill (demo network)");
        else Loaded();
    }

    /// <summary>Takes the loaded advert off the shelf for showing; false if it had not loaded.</summary>
    protected bool TakeForShow()
    {
        if (State != LoadState.Loaded) return false;
        State = LoadState.Shown;
        return true;
    }

    protected virtual void Loaded()
    {
    }

    protected virtual void Failed(string message)
    {
    }
}
