namespace BottleShoot.Game;

/// <summary>
/// "Share": on the desktop the share text goes to the clipboard (and the log). A short "Copied"
/// note says so only when the clipboard took it; otherwise a pop-up says it could not be copied and
/// shows the text, so the player can copy it by hand.
/// </summary>
public class SocialMedia_Sharing : Ace
{
    public const string CopiedText = "Copied";
    public const string CloseButton = "ShareOk";

    public string AppstoreLink = StoreLinks.Current.ShareText;
    public string subject = "Bottle Shoot";

    /// <summary>Where the pop-up shows the text when the clipboard did not take it.</summary>
    public Text? byHandText;

    public override void OnButtonClick(object? sender, EventArgs args)
    {
        string? pressed = sender?.ToString();
        if (string.Equals(pressed, "Share", StringComparison.Ordinal)) ShareOnAllAppsInstalled();
        else if (string.Equals(pressed, CloseButton, StringComparison.Ordinal) && MenuFlow.IsShown(MenuNames.SharePopUp) && MenuFlow.TryBegin())
        {
            MenuFlow.Hide(MenuNames.SharePopUp);
            MenuFlow.Show(MenuNames.Home);
        }
    }

    public void ShareOnAllAppsInstalled()
    {
        Debug.Log($"Share \"{subject}\": {AppstoreLink}");
        if (Application.CopyToClipboard(AppstoreLink))
        {
            Toast.Show(CopiedText);
            return;
        }
        if (byHandText == null || !MenuFlow.IsShown(MenuNames.Home) || !MenuFlow.TryBegin()) return;
        byHandText.text = AppstoreLink;
        MenuFlow.Hide(MenuNames.Home);
        MenuFlow.Show(MenuNames.SharePopUp);
    }
}
