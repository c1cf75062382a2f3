namespace BottleShoot.Game;

/// <summary>The level-complete screen's advert cover.</summary>
public class Completead : EndScreenCover
{
}
