namespace BottleShoot.Engine;

/// <summary>What the host does when the game asks to quit.</summary>
public interface IQuitHandler
{
    void Quit();
}
