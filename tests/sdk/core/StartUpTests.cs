/*
 * Tests what happens as the kit starts: that the registered lists of modules and debug pages are
 * complete, how VornBootstrap runs modules that are slow or fail, how VornAction calls its
 * subscribers, and how launches are counted. The list test searches by reflection the assemblies
 * that Shipped walks to. The start-up test fills the catalogue with the three small modules at the
 * end, whose names, priorities and waits give its expected figures and which note their shutdown
 * in one static list.
 */
using System.Reflection;
using Vorn.Core;
using VornSDK.Core;
using VornSDK.Core.Debugging;

namespace Dominoes.Tests.Sdk.Core;

public class StartUpTests
{
    /// <summary>Both lists stand for a search of the code by interface, which the published build cannot make.</summary>
    [Fact]
    public void Every_module_and_debug_page_of_the_shipped_code_is_registered()
    {
        Assert.Equal(Concrete<IVornSdkModule>(), ModuleCatalog.Kinds.Select(kind => kind.Type).OrderBy(type => type.FullName));
        Assert.Equal(Concrete<IVornDebugPage>(), VornDebugPanel.PageKinds.Select(kind => kind.Type).OrderBy(type => type.FullName));

        static IEnumerable<Type> Concrete<T>() => Shipped()
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => typeof(T).IsAssignableFrom(type) && type is { IsAbstract: false, IsInterface: false })
            .OrderBy(type => type.FullName);
    }

    /// <summary>The executable and every assembly of ours that it is built on.</summary>
    static HashSet<Assembly> Shipped()
    {
        // Holds the result and also ends the walk: an assembly reached by two paths is taken up
        // once.
        var found = new HashSet<Assembly>();
        var next = new Stack<Assembly>([Assembly.Load("Dominoes")]);
        while (next.TryPop(out var assembly))
        {
            if (!found.Add(assembly))
                continue;
            foreach (var name in assembly.GetReferencedAssemblies().Where(name => name.Name!.StartsWith("Domino", StringComparison.Ordinal)))
                next.Push(Assembly.Load(name));
        }
        // Pins the outcome of the walk, since an assembly missing from it would take its modules
        // out of the search unnoticed.
        Assert.Equal(["Domino.Evaluation", "Dominoes", "Dominoes.Engine", "Dominoes.Game", "Dominoes.Rules", "Dominoes.Sdk",
            "Dominoes.StandIns"], found.Select(assembly => assembly.GetName().Name).Order(StringComparer.Ordinal));
        return found;
    }

    [Fact]
    public void Slow_and_failing_modules_hold_nobody_up_and_only_started_ones_are_shut_down() => Scenario.Engine(player =>
    {
        ModuleCatalog.Kinds.Clear();
        ModuleCatalog.Kinds.AddRange(
            KitKind<IVornSdkModule>.Of<Sound>(), KitKind<IVornSdkModule>.Of<Broken>(), KitKind<IVornSdkModule>.Of<Slow>());
        VornBootstrap.Init();

        player.WaitUntil(() => VornStaticEvent.OnVornInitialized.HasFired);
        var info = VornStaticEvent.OnVornInitialized.LastValue!;
        Assert.Equal(1, player.Count(LogLevel.Debug, "Slow(1,bg) → Sound(2) → Broken(2)"));
        // Start-up is announced at about 5 seconds while Slow needs 8, hence one background module
        // and no full readiness.
        Assert.InRange(info.InitializationTimeSeconds, 5, 5.2f);
        Assert.Equal(
            (false, 1, "Broken failed to initialize"), (info.IsFullyReady, info.BackgroundModulesCount, info.ErrorMessage));

        // Four more seconds carry the clock past 8, so Slow has finished and is shut down too;
        // Broken never got that far and is left out.
        player.Wait(4);
        Assert.InRange(VornSdkInitializer.GetModuleInitDurationMs("Slow"), 8000, 8100);
        VornSdkInitializer.ShutdownAllModules();
        Assert.Equal(["Slow", "Sound"], Module.ShutDown);
    });

    [Fact]
    public void A_replaying_event_is_ordered_guarded_and_serves_latecomers_once() => Scenario.Engine(player =>
    {
        var heard = new List<string>();
        var action = new VornAction<int>();
        action.Subscribe(n => heard.Add($"last {n}"), 5);
        action.Subscribe(n => heard.Add($"first {n}"), -1);
        // Comes before the middle subscriber at the same default priority, so "middle" is heard
        // only if the exception is contained.
        action.Subscribe(_ => throw new InvalidOperationException());
        action.Subscribe(n => heard.Add($"middle {n}"));

        action.Invoke(1);
        // Subscribed after an Invoke, it is called at once with the last value, 1, and then no
        // more: there is no "late 2".
        action.Subscribe(n => heard.Add($"late {n}"));
        action.Invoke(2);

        Assert.Equal(["first 1", "middle 1", "last 1", "late 1", "first 2", "middle 2", "last 2"], heard);
        Assert.Equal(2, player.Count(LogLevel.Warning, "[VornAction<Int32>] Exception during Invoke"));
    });

    [Fact]
    public void Launches_are_counted_from_the_first_one()
    {
        using var device = new TestDevice();
        var first = device.Launch(LaunchOptions.BareEngine, _ => VornSessionManager.BuildPlayerInfo());
        device.Now = DateTimeOffset.FromUnixTimeMilliseconds(first.InstallTime).AddHours(36);
        var second = device.Launch(LaunchOptions.BareEngine, _ => VornSessionManager.BuildPlayerInfo());

        Assert.Equal((true, 1, "2026-03-02"), (first.IsFirstLaunch, first.SessionCount, first.FirstOpenDay));
        // 36 hours are 1.5 days. Comparing whole records shows that nothing but the named fields
        // changed between the launches.
        Assert.Equal(first with { IsFirstLaunch = false, SessionCount = 2, DaySinceInstall = 1.5f },
            second with { DaySinceInstall = MathF.Round(second.DaySinceInstall, 3) });
    }

    abstract class Module(int priority, bool isBlocking, float seconds) : IVornSdkModule
    {
        /// <summary>
        /// Static because the catalogue is given types, so the test holds no module to ask.
        /// </summary>
        public static readonly List<string> ShutDown = [];

        public string ModuleName => GetType().Name;
        public int InitializationPriority => priority;
        public bool IsInitialized { get; private set; }
        public bool IsBlocking => isBlocking;

        public virtual async Task Initialize()
        {
            await Wait.RealSeconds(seconds);
            IsInitialized = true;
        }

        public void Shutdown() => ShutDown.Add(ModuleName);
    }

    sealed class Slow() : Module(1, isBlocking: false, seconds: 8);

    sealed class Sound() : Module(2, isBlocking: true, seconds: 0);

    sealed class Broken() : Module(2, isBlocking: true, seconds: 0)
    {
        /// <summary>
        /// Throws from the call itself and returns no task, so a caller has to guard the call as
        /// well as the await.
        /// </summary>
        public override Task Initialize() => throw new InvalidOperationException("broken");
    }
}
