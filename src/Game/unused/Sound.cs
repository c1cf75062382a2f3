namespace BottleShoot.Game;

/// <summary>A menu's pair of sound icons: pressing the "on" icon silences the game and shows the "off" icon, and back.</summary>
public class Sound : MonoBehaviour
{
    public GameObject? soundon1;
    public GameObject? soundoff2;

    public void soundon()
    {
        PlayerSound.Set(false);
        if (soundoff2 != null) soundoff2.SetActive(true);
        if (soundon1 != null) soundon1.SetActive(false);
    }

    public void soundoff()
    {
        PlayerSound.Set(true);
        if (soundon1 != null) soundon1.SetActive(true);
        if (soundoff2 != null) soundoff2.SetActive(false);
    }
}
