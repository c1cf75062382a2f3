namespace BottleShoot.Game;

// Scenes refer to this by its all-lower-case name.
#pragma warning disable CS8981

/// <summary>One gun of the gun selection: its model on the stand, price, statistic bars and info lines.</summary>
[Serializable]
public class players
{
    public GameObject? playerObject;
    public int price;
    public List<float> percentage = new();
    public List<string> info = new();
}
