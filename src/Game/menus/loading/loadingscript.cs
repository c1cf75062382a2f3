namespace BottleShoot.Game;

// Scenes refer to this by its all-lower-case name.
#pragma warning disable CS8981

/// <summary>
/// The privacy-notice gate: the notice stays up until it is accepted ("Accept" calls
/// <see cref="WaitforLoad"/>); once accepted it is hidden on every frame of every later visit.
/// Escape on the notice asks whether to quit, since there is no screen behind it to go back to;
/// Escape again, or "Stay", returns to the notice.
/// </summary>
public class loadingscript : Ace
{
    public const string QuitConfirmName = "QuitConfirm";

    public GameObject? Menu;
    public GameObject? Privacy;
    public GameObject? QuitConfirm;
    public GameObject? inapppanel;

    protected override void Update()
    {
        if (PrivacyGate.Accepted && Privacy != null && Privacy.activeSelf) Privacy.SetActive(false);
        if (Input.GetKeyUp(KeyCode.Escape) && Privacy != null && Privacy.activeSelf && Quit is { } quit)
        {
            if (quit.Showing) quit.No();
            else quit.Click();
        }
    }

    // The quit question's own show, hide and quit.
    private quitpanel? Quit => QuitConfirm != null ? QuitConfirm.GetComponent<quitpanel>() : null;

    public override void OnButtonClick(object? sender, EventArgs args)
    {
        switch (sender?.ToString())
        {
            case "AcceptPrivacy": WaitforLoad(); break;
            case "ReadPrivacy": StoreLinks.Open(StoreLinks.Current.PrivacyPage); break;
            case "QuitYes" when Quit is { Showing: true } quit: quit.ExitButton(); break;
            case "QuitNo" when Quit is { } quit: quit.No(); break;
        }
    }

    public void WaitforLoad()
    {
        if (PrivacyGate.Accepted) return;
        SavedProgress.PrivacyPolicy.Write(1);
        if (Privacy != null) Privacy.SetActive(false);
        if (Menu != null) Menu.SetActive(true);
    }

    public void Inapp1()
    {
        if (inapppanel != null) inapppanel.SetActive(false);
    }
}
