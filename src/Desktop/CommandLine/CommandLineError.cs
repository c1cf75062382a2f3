namespace BottleShoot.Desktop;

/// <summary>A command line the game cannot run with; the message names the problem in one line.</summary>
public sealed class CommandLineError : Exception
{
    public CommandLineError(string message)
        : base(message)
    {
    }
}
