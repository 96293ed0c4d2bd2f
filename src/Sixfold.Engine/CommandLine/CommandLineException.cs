namespace Sixfold.Engine.CommandLine;

/// <summary>An unknown option or a bad value on the command line: the message says what is wrong, for the usage to follow.</summary>
public sealed class CommandLineException : Exception
{
    public CommandLineException()
    {
    }

    public CommandLineException(string message)
        : base(message)
    {
    }

    public CommandLineException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
