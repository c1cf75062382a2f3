namespace BottleShoot.Game;

/// <summary>
/// The banner slots: one general slot and one per fixed position. Each operation makes a new banner
/// for the banner unit and loads it in place of the slot's earlier banner, which is destroyed, so a
/// screen that asks for its banner on every visit still shows one.
/// </summary>
public partial class AdScript
{
    public IBannerView? bannerView;
    public IBannerView? TopRightBannerView;
    public IBannerView? TopLeftBannerView;
    public IBannerView? TopSmartBannerView;
    public IBannerView? BottomLeftBannerView;
    public IBannerView? BottomRightBannerView;
    public IBannerView? TopCenterBannerView;

    // Every banner made and not yet destroyed, so switching adverts off removes them all.
    private readonly List<IBannerView> liveBanners = new(8);

    /// <summary>A banner at a named position in the general slot; the general slot's banner goes first.</summary>
    public void ShowBanner(string name)
    {
        RemoveBanner();
        switch (name)
        {
            case "TopLeft": bannerView = Banner(AdSize.Banner, AdPosition.TopLeft); break;
            case "TopCenter": break;
            case "TopRight": bannerView = Banner(AdSize.Banner, AdPosition.TopRight); break;
            case "BottomLeft": bannerView = Banner(AdSize.MediumRectangle, AdPosition.BottomLeft); break;
            case "BottomRight": bannerView = Banner(AdSize.MediumRectangle, AdPosition.BottomRight); break;
            case "BottomCenter": bannerView = Banner(AdSize.MediumRectangle, AdPosition.Bottom); break;
            case "SmartBanner": bannerView = Banner(AdSize.SmartBanner, AdPosition.Top); break;
        }
    }

    public void ShowTopRightBanner() => Keep(ref TopRightBannerView, AdSize.Banner, AdPosition.TopRight);

    public void ShowTopLeftBanner() => Keep(ref TopLeftBannerView, AdSize.Banner, AdPosition.TopLeft);

    public void ShowBottomLeftBanner() => Keep(ref BottomLeftBannerView, AdSize.MediumRectangle, AdPosition.BottomLeft);

    public void ShowBottomRightBanner() => Keep(ref BottomRightBannerView, AdSize.MediumRectangle, AdPosition.BottomRight);

    /// <summary>Kept for scene controls bound to them; they show nothing.</summary>
    public void ShowSmartBanner()
    {
    }

    public void ShowTopCenterBanner()
    {
    }

    public void LoadBannerAD(AdSize size, AdPosition position) => Keep(ref bannerView, size, position);

    public void LoadTopRightBannerAD(AdSize size, AdPosition position) => Keep(ref TopRightBannerView, size, position);

    public void LoadTopLeftBannerAD(AdSize size, AdPosition position) => Keep(ref TopLeftBannerView, size, position);

    public void LoadTopSmartBannerAD(AdSize size, AdPosition position) => Keep(ref TopSmartBannerView, size, position);

    public void LoadBottomRightBannerAD(AdSize size, AdPosition position) => Keep(ref BottomRightBannerView, size, position);

    public void LoadBottomLeftBannerAD(AdSize size, AdPosition position) => Keep(ref BottomLeftBannerView, size, position);

    public void LoadTopCenterBannerAD(AdSize size, AdPosition position) => Keep(ref TopCenterBannerView, size, position);

    public void RemoveBanner() => Remove(ref bannerView);

    public void RemoveTopRightBanner() => Remove(ref TopRightBannerView);

    public void RemoveTopSmartBanner() => Remove(ref TopSmartBannerView);

    public void RemoveTopLeft() => Remove(ref TopLeftBannerView);

    public void RemoveBottomLeft() => Remove(ref BottomLeftBannerView);

    public void RemoveBottomRight() => Remove(ref BottomRightBannerView);

    public void RemoveTopCenter() => Remove(ref TopCenterBannerView);

    /// <summary>Kept for scene controls bound to it; it removes nothing.</summary>
    public void RemoveTopLeftBanner()
    {
    }

    /// <summary>Banners made and not destroyed.</summary>
    public int LiveBannerCount => liveBanners.Count;

    private void Keep(ref IBannerView? slot, AdSize size, AdPosition position)
    {
        Remove(ref slot);
        slot = Banner(size, position);
    }

    private IBannerView? Banner(AdSize size, AdPosition position)
    {
        Requested("banner");
        if (!allowed || Network is not { } network) return null;
        var banner = network.CreateBanner(BannerAD_ID, size, position);
        liveBanners.Add(banner);
        banner.LoadAd(new AdRequest());
        return banner;
    }

    private void Remove(ref IBannerView? slot)
    {
        if (slot is null) return;
        slot.Destroy();
        liveBanners.Remove(slot);
        slot = null;
    }

    private void RemoveEveryBanner()
    {
        foreach (var banner in liveBanners) banner.Destroy();
        liveBanners.Clear();
        bannerView = TopRightBannerView = TopLeftBannerView = TopSmartBannerView = null;
        BottomLeftBannerView = BottomRightBannerView = TopCenterBannerView = null;
    }
}
