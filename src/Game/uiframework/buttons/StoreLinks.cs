namespace BottleShoot.Game;

/// <summary>
/// The addresses the game opens: its own store page, the publisher's pages and the privacy policy. They are
/// settings of the build; the identifiers are escaped into fixed prefixes, and only store and
/// secure web addresses are ever handed to the browser.
/// </summary>
public sealed class StoreLinks
{
    public static StoreLinks Current { get; set; } = new();

    public string PackageIdentifier { get; init; } = "com.bottleshoot.game";

    public string PublisherName { get; init; } = "Bottle Shoot Studio";

    public string GamePagePrefix { get; init; } = "market://details?id=";

    /// <summary>The store's web page of the game's details, for a browser that cannot open market:// addresses.</summary>
    public string GameWebPagePrefix { get; init; } = "https://play.google.com/store/apps/details?id=";

    public string PublisherSearchPrefix { get; init; } = "https://play.google.com/store/search?c=apps&q=pub:";

    public string PublisherPagePrefix { get; init; } = "https://play.google.com/store/apps/developer?id=";

    public string PrivacyPage { get; init; } = "https://bottleshoot.example.com/privacy";

    /// <summary>Where "Share" points people: the game's store page on the web.</summary>
    public string ShareText => "Break every bottle in Bottle Shoot! https://play.google.com/store/apps/details?id=" + Uri.EscapeDataString(PackageIdentifier);

    public string PublisherPage => PublisherPagePrefix + Uri.EscapeDataString(PublisherName);

    public string GamePage => GamePagePrefix + Uri.EscapeDataString(PackageIdentifier);

    public string GameWebPage => GameWebPagePrefix + Uri.EscapeDataString(PackageIdentifier);

    public string PublisherSearchPage => PublisherSearchPrefix + Uri.EscapeDataString(PublisherName);

    public const string NoBrowserText = "No web browser found";

    /// <summary>Opens the address if it is a store or secure web address; anything else is refused with an error line.</summary>
    public static void Open(string address)
    {
        if (!IsOpenable(address))
        {
            Debug.LogError($"Refusing to open '{address}': only market:// and https:// addresses are opened.");
            return;
        }
        // Without this a link on a machine with no browser would look like a dead button.
        if (!Application.OpenURL(address)) Toast.Show(NoBrowserText);
    }

    public static bool IsOpenable(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == "market" || uri.Scheme == Uri.UriSchemeHttps);
}
