/*
 * Runs the development server until SIGINT or SIGTERM, and exits with 0 after such a stop, 2 for
 * bad arguments or 1 when an IOException ends the run.
 */
using System.Runtime.InteropServices;
using Dominoes.Server;

foreach (var (name, value) in DevServer.ProcessSettings)
    Environment.SetEnvironmentVariable(name, value);

ServerOptions options;
try
{
    options = ServerOptions.FromCommandLine(args);
}
catch (ArgumentException error)
{
    Console.Error.WriteLine($"{error.Message}\nUsage: server [--urls {ServerOptions.DefaultUrl}] [--data FOLDER]");
    return 2;
}

var stop = new TaskCompletionSource();
using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
try
{
    await using var server = await DevServer.StartAsync(options);
    Console.WriteLine($"Listening on {server.Url}, data in {Path.GetFullPath(options.DataFolder)}");
    await stop.Task;
    return 0;
}
catch (IOException error)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}

void Stop(PosixSignalContext signal)
{
    // Cancelling the default handling keeps the process alive, so that the main flow resumes and
    // disposes of the server; a repeated signal changes nothing.
    signal.Cancel = true;
    stop.TrySetResult();
}
