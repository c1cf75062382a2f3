namespace BottleShoot.Game;

/// <summary>
/// The addresses the game opens, all in this one place: the game's page, the studio's page with its
/// other games, and the privacy policy, each a page for a desktop browser. They are settings of the
/// build; only secure web addresses are ever handed to the browser.
/// </summary>
public sealed class StoreLinks
{
    public static StoreLinks Current { get; set; } = new();

    /// <summary>The game's own page: what "Rate" opens and what "Share" points people to.</summary>
    public string GamePage { get; init; } = "https://bottleshoot.example.com/";

    /// <summary>The studio's page, with its other games ("More games").</summary>
    public string PublisherPage { get; init; } = "https://bottleshoot.example.com/studio";

    public string PrivacyPage { get; init; } = "https://bottleshoot.example.com/privacy";

    /// <summary>What "Share" hands on: a line and the game's page.</summary>
    public string ShareText => "Break every bottle in Bottle Shoot! " + GamePage;

    public const string NoBrowserText = "No web browser found";

    /// <summary>Opens the address if it is a secure web address; anything else is refused with an error line.</summary>
    public static void Open(string address)
    {
        if (!IsOpenable(address))
        {
            Debug.LogError($"Refusing to open '{address}': only https:// addresses are opened.");
            return;
        }
        // Without this a link on a machine with no browser would look like a dead button.
        if (!Application.OpenURL(address)) Toast.Show(NoBrowserText);
    }

    public static bool IsOpenable(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps;
}
