namespace BottleShoot.Desktop;

/// <summary>
/// Turns an address the game wants opened into one a desktop browser can show. Store addresses
/// (market://details?id=…) become the store's web page for the same query; only web addresses
/// come out, so nothing else (files, other programs' schemes) ever reaches the system opener.
/// </summary>
public static class BrowserAddress
{
    private const string StoreWeb = "https://play.google.com/store/";

    public static bool TryMake(string url, out string address, out string problem)
    {
        address = "";
        problem = "";
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out var uri))
        {
            problem = "it is not an absolute address";
            return false;
        }

        if (uri.Scheme == "market")
        {
            string section = uri.Host switch
            {
                "details" => "apps/details",
                "search" => "search",
                _ => "",
            };
            if (section.Length == 0)
            {
                problem = $"the store address kind '{uri.Host}' has no web page";
                return false;
            }
            if (!Uri.TryCreate(StoreWeb + section + uri.Query, UriKind.Absolute, out uri))
            {
                problem = "its store query is malformed";
                return false;
            }
        }

        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        {
            problem = $"only http, https and market addresses are opened, not '{uri.Scheme}'";
            return false;
        }
        address = uri.AbsoluteUri;
        return true;
    }
}
