namespace Sixfold.Simulator;

/// <summary>A command line the simulator cannot run: the message says what is wrong, the usage follows it.</summary>
public sealed class UsageException : Exception
{
    public UsageException()
    {
    }

    public UsageException(string message)
        : base(message)
    {
    }

    public UsageException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
