namespace Game.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // The content's type names are indexed while the command line is read and the window opens.
        _ = TypeRegistry.IndexAhead(typeof(Game.Core.GameBootstrap));
        CommandLine command;
        try
        {
            command = CommandLine.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }

        if (command.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }

        return command.Bench ? Benchmarks.Run(command, Console.Out) : GameRunner.Run(command);
    }
}
