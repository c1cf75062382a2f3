namespace BottleShoot.Game;

/// <summary>
/// Builds a level entry's furniture, cover and bottles the first time the entry is switched on. A
/// gameplay scene holds all 45 entries but plays one, so a load (and a restart) builds that one only.
/// </summary>
public class LevelFiller : MonoBehaviour
{
    public LevelLayout? layout;

    protected override void Awake()
    {
        if (layout is not null) LevelContent.Fill(transform, layout);
    }
}
