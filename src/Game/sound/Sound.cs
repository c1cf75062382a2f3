namespace BottleShoot.Game;

/// <summary>A menu's pair of sound icons: pressing the "on" icon silences the game and shows the "off" icon, and back.</summary>
public class Sound : MonoBehaviour
{
    public GameObject? soundon1;
    public GameObject? soundoff2;

    public void soundon()
    {
        AudioListener.volume = 0f;
        if (soundoff2 != null) soundoff2.SetActive(true);
        if (soundon1 != null) soundon1.SetActive(false);
    }

    public void soundoff()
    {
        AudioListener.volume = 1f;
        if (soundon1 != null) soundon1.SetActive(true);
        if (soundoff2 != null) soundoff2.SetActive(false);
    }
}
