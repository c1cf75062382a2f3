namespace BottleShoot.Game;

/// <summary>
/// Makes numbered copies of a first button: with <see cref="FirstButton"/> named "Level_1" and 20
/// wanted, "Level_2" to "Level_20" are made as children of this object. The engine builds objects
/// from builders rather than cloning them, so <see cref="Copy"/> is the builder the first button was
/// made with; it places each copy for its number, as a grid would.
/// </summary>
public class LevelButtonCreator : MonoBehaviour
{
    public GameObject? FirstButton;

    /// <summary>Buttons wanted in all, the first one included.</summary>
    public int ObjToCreateCount = 20;

    /// <summary>Number of the first copy, set when the copies are made.</summary>
    public int startingNumber;

    /// <summary>The copies have been made.</summary>
    public bool DoOnce;

    /// <summary>Builds the copy named by its second argument under the given parent.</summary>
    public Func<Transform, string, GameObject>? Copy;

    /// <summary>The copies, in number order.</summary>
    public readonly List<GameObject> Made = new();

    protected override void Start()
    {
        if (FirstButton != null && !DoOnce) MakeCopies();
    }

    /// <summary>Makes the copies now (a scene builder that needs them at once calls this); once only.</summary>
    public List<GameObject> MakeCopies()
    {
        if (DoOnce || FirstButton == null) return Made;
        string name = FirstButton.name;
        int cut = name.IndexOf('_');
        if (cut < 0 || !int.TryParse(name.AsSpan(cut + 1), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int first))
        {
            Debug.LogError($"{this.name}: the first button '{name}' is not named prefix_number; no copies made.");
            return Made;
        }
        if (Copy == null)
        {
            Debug.LogError($"{this.name}: no builder to copy '{name}' with; no copies made.");
            return Made;
        }
        string prefix = name[..cut];
        startingNumber = first + 1;
        for (int k = first + 1; k <= first + ObjToCreateCount - 1; k++)
            Made.Add(Copy(transform, prefix + "_" + k.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        DoOnce = true;
        return Made;
    }
}
