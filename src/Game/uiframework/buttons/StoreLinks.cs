namespace BottleShoot.Game;

/// <summary>
/// The store addresses the game opens: its own page and the publisher's search page. They are
/// settings of the build; the identifiers are escaped into fixed prefixes, and only store and
/// secure web addresses are ever handed to the browser.
/// </summary>
public sealed class StoreLinks
{
    public static StoreLinks Current { get; set; } = new();

    public string PackageIdentifier { get; init; } = "com.bottleshoot.game";

    public string PublisherName { get; init; } = "Bottle Shoot Studio";

    public string GamePagePrefix { get; init; } = "market://details?id=";

    public string PublisherSearchPrefix { get; init; } = "https://play.google.com/store/search?c=apps&q=pub:";

    public string GamePage => GamePagePrefix + Uri.EscapeDataString(PackageIdentifier);

    public string PublisherSearchPage => PublisherSearchPrefix + Uri.EscapeDataString(PublisherName);

    /// <summary>Opens the address if it is a store or secure web address; anything else is refused with an error line.</summary>
    public static void Open(string address)
    {
        if (!IsOpenable(address))
        {
            Debug.LogError($"Refusing to open '{address}': only market:// and https:// addresses are opened.");
            return;
        }
        Application.OpenURL(address);
    }

    public static bool IsOpenable(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == "market" || uri.Scheme == Uri.UriSchemeHttps);
}
