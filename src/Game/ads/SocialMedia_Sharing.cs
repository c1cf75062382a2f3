namespace BottleShoot.Game;

/// <summary>
/// "Share": on the desktop the share text goes to the clipboard (and the log), and a short "Copied"
/// note says so.
/// </summary>
public class SocialMedia_Sharing : Ace
{
    public string AppstoreLink = StoreLinks.Current.ShareText;
    public string subject = "Bottle Shoot";

    public override void OnButtonClick(object? sender, EventArgs args)
    {
        if (string.Equals(sender?.ToString(), "Share", StringComparison.Ordinal)) ShareOnAllAppsInstalled();
    }

    public void ShareOnAllAppsInstalled()
    {
        Debug.Log($"Share \"{subject}\": {AppstoreLink}");
        if (Application.CopyToClipboard(AppstoreLink)) Toast.Show("Copied");
    }
}
