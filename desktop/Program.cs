/*
 * Returns 0 after help or play and 2 on a UsageException, relaunching only once Run has released
 * the data lock.
 */
using Dominoes.Desktop;

if (args.Contains("--help") || args.Contains("-h"))
{
    Console.WriteLine(DesktopOptions.Help);
    return 0;
}

try
{
    if (DesktopHost.Run(DesktopOptions.Parse(args)) == Exit.Relaunch)
        Relauncher.Start(args);
    return 0;
}
catch (UsageException problem)
{
    Console.Error.WriteLine(problem.Message);
    return 2;
}
