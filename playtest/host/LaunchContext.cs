using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using System.Runtime.Loader;

namespace Dominoes.Playtest;

/// <summary>
/// A private copy of every assembly that can see the engine, and so of all their statics. The rules, the server and
/// all libraries are shared with the process.
/// </summary>
public sealed class LaunchContext : AssemblyLoadContext
{
    static readonly string[] Copied =
        ["Dominoes.Engine", "Dominoes.Sdk", "Dominoes.StandIns", "Dominoes.Game", "Dominoes.Playtest", "Dominoes.Tests"];

    LaunchContext() : base("launch", isCollectible: true) { }

    /// <summary>Runs a function in a fresh copy of the code, on a thread of its own.</summary>
    public static T Run<T>(Func<T> function)
    {
        // Set from here, outside, since the shaper outlives every launch.
        Fonts.KeepInvisibleCharactersFromTheSystem();
        try
        {
            return RunAndUnload(function);
        }
        finally
        {
            // Code and pictures are native memory, which puts no pressure on the collector.
            GC.Collect();
        }
    }

    internal static bool IsCopied(AssemblyName assembly) => Copied.Contains(assembly.Name);

    protected override Assembly? Load(AssemblyName assemblyName) =>
        IsCopied(assemblyName) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, assemblyName.Name + ".dll")) : null;

    [MethodImpl(MethodImplOptions.NoInlining)]
    static T RunAndUnload<T>(Func<T> function)
    {
        var context = new LaunchContext();
        try
        {
            var inward = new Crossing(context);
            var copy = (Delegate)inward.Copy(function)!;
            object? result = OnOwnThread(copy);
            return (T)inward.CopyBack(result, GetLoadContext(typeof(LaunchContext).Assembly)!)!;
        }
        finally
        {
            context.Unload();
        }
    }

    static object? OnOwnThread(Delegate function)
    {
        object? result = null;
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                result = function.DynamicInvoke();
            }
            catch (Exception error)
            {
                failure = error is TargetInvocationException { InnerException: { } inner } ? inner : error;
            }
        })
        { IsBackground = true, Name = "Game" };
        thread.Start();
        thread.Join();

        // The launch's own exception types are strangers to the caller.
        if (failure is not null && IsCopied(failure.GetType().Assembly.GetName()))
            throw new ScenarioException($"{failure.Message}\n{failure.StackTrace}");
        if (failure is not null)
            ExceptionDispatchInfo.Throw(failure);
        return result;
    }
}
