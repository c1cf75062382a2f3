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
        if (Input.GetKeyUp(KeyCode.Escape) && Privacy != null && Privacy.activeSelf && QuitConfirm != null)
            QuitConfirm.SetActive(!QuitConfirm.activeSelf);
    }

    public override void OnButtonClick(object? sender, EventArgs args)
    {
        switch (sender?.ToString())
        {
            case "AcceptPrivacy": WaitforLoad(); break;
            case "ReadPrivacy": StoreLinks.Open(StoreLinks.Current.PrivacyPage); break;
            case "QuitYes" when QuitConfirm != null && QuitConfirm.activeSelf:
                Debug.Log("Exit");
                Application.Quit();
                break;
            case "QuitNo" when QuitConfirm != null: QuitConfirm.SetActive(false); break;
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
