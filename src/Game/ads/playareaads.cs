namespace BottleShoot.Game;

// Scenes refer to this by its all-lower-case name.
#pragma warning disable CS8981

/// <summary>
/// In the play area: play starts at full speed whatever an advert left behind. The sound stays as
/// the player set it; an advert that silenced the game gives the player's volume back when it closes.
/// </summary>
public class playareaads : MonoBehaviour
{
    protected override void Start()
    {
        if (!AdScript.AdvertsAllowed) return;
        Time.timeScale = 1f;
    }
}
