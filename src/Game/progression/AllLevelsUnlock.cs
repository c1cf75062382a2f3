namespace BottleShoot.Game;

/// <summary>
/// The build switch for a review build: a build whose product name contains "allLevels" writes three
/// stars for levels 0 to 15 of each world each time this is switched on. A normal build writes nothing.
/// </summary>
public class AllLevelsUnlock : MonoBehaviour
{
    public const string BuildMark = "allLevels";
    public const int LastNumber = 15;
    public const int Stars = 3;

    private static readonly string[] Worlds = ["AirportLevel", "StreetLevel", "ForestLevel"];

    protected override void OnEnable()
    {
        if (!Application.productName.Contains(BuildMark, StringComparison.Ordinal)) return;
        for (int n = 0; n <= LastNumber; n++)
            foreach (var world in Worlds)
                PlayerPrefs.SetInt(world + n.ToString(System.Globalization.CultureInfo.InvariantCulture), Stars);
        Debug.Log("All-levels build: wrote three stars for levels 0 to " + LastNumber + " of every world.");
    }
}
