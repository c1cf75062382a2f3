namespace BottleShoot.Game;

/// <summary>A bad entry of the level file: the field's path inside its level and what is wrong with it.</summary>
internal sealed class LevelFieldException : Exception
{
    public LevelFieldException(string field, string problem) : base(problem) => Field = field;

    public string Field { get; }
}
