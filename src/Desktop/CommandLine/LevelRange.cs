namespace BottleShoot.Desktop;

/// <summary>Level numbers from <see cref="First"/> to <see cref="Last"/>, both included.</summary>
public readonly record struct LevelRange(int First, int Last)
{
    public int Count => Last - First + 1;

    public override string ToString() => $"{First}-{Last}";
}
