namespace BottleShoot.Desktop;

/// <summary>A demo banner: once loaded it draws as a labelled strip at its position until destroyed.</summary>
public sealed class DemoBanner : DemoAdvert, IBannerView
{
    public DemoBanner(DemoAdNetwork network, string unitId, AdSize size, AdPosition position) : base(network, unitId)
    {
        Size = size;
        Position = position;
    }

    public AdSize Size { get; }

    public AdPosition Position { get; }

    public bool Destroyed { get; private set; }

    /// <summary>The strip on screen, made when the banner has loaded.</summary>
    internal RectTransform? Strip { get; set; }

    public void Destroy()
    {
        if (Destroyed) return;
        Destroyed = true;
        Network.Banners.Remove(this);
    }

    protected override void Loaded()
    {
        if (!Destroyed) Network.Banners.Show(this);
    }
}
