namespace BottleShoot.Game;

/// <summary>In the main menu: a second after it starts, a line in the log that the menu's adverts are set up. It shows no advert.</summary>
public class MENULOADADS : MonoBehaviour
{
    protected override void Start() => Invoke(nameof(Note), 1f);

    public void Note() => Debug.Log("MENULOADADS: menu adverts ready");
}
