/*
 * Finds the command that the first argument names, hands it the rest and exits with its result.
 * Wrong usage prints its message to the error stream and exits with 2.
 */
using Dominoes.Playtest;

var commands = Discovery.All<Command>();
// Help wins wherever it stands among the arguments.
if (args.Length == 0 || args.Contains("--help"))
{
    Console.WriteLine("Plays the game without a window.");
    foreach (var each in commands)
        Console.WriteLine($"\n  {each.Name} {string.Join(' ', each.Options)}\n      {each.Summary}");
    return args.Length == 0 ? 2 : 0;
}

try
{
    var command = commands.Find(each => each.Name == args[0])
        ?? throw new UsageException($"Unknown command '{args[0]}'. Try --help.");
    return command.Run(new CommandLine(args[1..], command.Options));
}
catch (UsageException problem)
{
    Console.Error.WriteLine(problem.Message);
    return 2;
}
