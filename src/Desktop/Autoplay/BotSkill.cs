namespace BottleShoot.Desktop;

/// <summary>How well the autoplay bot plays: perfectly, or like a practised or a new mouse player.</summary>
public enum BotSkill
{
    Expert,
    Average,
    Novice,
}
