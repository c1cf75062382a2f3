namespace BottleShoot.Game;

// Scenes refer to this by its all-lower-case name.
#pragma warning disable CS8981

/// <summary>In the play area: play starts at full speed and full volume, whatever an advert left behind.</summary>
public class playareaads : MonoBehaviour
{
    protected override void Start()
    {
        if (!AdScript.AdvertsAllowed) return;
        Time.timeScale = 1f;
        AudioListener.volume = 1f;
    }
}
