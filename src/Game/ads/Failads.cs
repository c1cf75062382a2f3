namespace BottleShoot.Game;

/// <summary>The level-failed screen's advert cover.</summary>
public class Failads : EndScreenCover
{
}
