using System.Collections;

namespace Dominoes.Tests.Engine;

public class LifeCycleTests
{
    sealed class Probe(string name, List<string> heard) : Component
    {
        public void Follow(Signal signal) => Listen(signal, () => Hear("signal"));

        protected override void OnCreated() => Hear("created");
        protected override void OnEnabled() => Hear("enabled");
        protected override void OnStart() => Hear("start");
        protected override void OnDisabled() => Hear("disabled");
        protected override void OnDestroyed() => Hear("destroyed");
        protected override void OnPause(bool paused) => Hear(paused ? "paused" : "resumed");
        protected override void OnQuit() => Hear("quit");

        void Hear(string what) => heard.Add($"{name} {what}");
    }

    sealed class Plain : Component;

    /// <summary>The one of its kind in its scene, as a match's manager is, and called in every frame.</summary>
    sealed class OneOfAKind : Component
    {
        public static readonly LiveSlot<OneOfAKind> Held = new();

        protected override void OnCreated() => Held.Set(this);
        protected override void OnUpdate() { }
    }

    // What the engine holds of a scene that was drawn, hit-tested and ticked (its last frame's drawables, the last hit
    // test's targets, the life cycle's lists) and a static's hold on its one of a kind must not keep it alive into the
    // collection between scenes: when the new scene is built, the old one is unreachable. Another test's collection may
    // have moved the old scene where a collection of the young generations does not look, so the build asks with a full
    // one; and another test's collection may count as the host's, so only a host that collects nothing fails that count.
    [Fact]
    public void A_collecting_host_collects_the_old_scene_before_it_builds_the_next() =>
        Scenario.Play(LaunchOptions.BareEngine with { CollectsBetweenScenes = true }, player =>
        {
            var old = new WeakReference<Node>(null!);
            bool? oldAliveAtBuild = null;
            int collectionsAtBuild = 0;
            Stage.Define(1, "Old", () =>
            {
                var cloth = new RectNode("Cloth").Sized(600, 1100).With(new Box(), new OneOfAKind());
                old.SetTarget(cloth);
                return Canvas.Create("Screen").Holding(cloth);
            });
            Stage.Define(2, "Next", () =>
            {
                collectionsAtBuild = GC.CollectionCount(1);
                GC.Collect();
                oldAliveAtBuild = old.TryGetTarget(out _);
                return new Node("Next");
            });
            Stage.Load(1);
            player.Step();
            Renderer.Draw();
            HitTest.At(new System.Numerics.Vector2(300, 550));
            player.Step();

            int collectionsBefore = GC.CollectionCount(1);
            Stage.Load(2);
            player.Step(2);
            Assert.True(collectionsAtBuild > collectionsBefore, "Nothing was collected before the next scene was built.");
            Assert.False(oldAliveAtBuild, "The old scene was still reachable when the next one was built.");
            Assert.Null(OneOfAKind.Held.Value);
        });

    // The collection, the build and the first drawing of the new scene are each long enough to fill a frame, so a host
    // that collects gives each a frame of its own; until the new scene is drawn, the old one's last picture stands, and
    // then the new one is drawn whole, with nothing of the old left.
    [Fact]
    public void A_collecting_load_spreads_over_frames_and_shows_the_old_picture_until_the_new_scene_is_drawn() =>
        Scenario.Play(LaunchOptions.BareEngine with { CollectsBetweenScenes = true }, player =>
        {
            int builds = 0;
            Stage.Define(1, "Old", () => Cloth(0x106040));
            Stage.Define(2, "Next", () =>
            {
                builds++;
                return Cloth(0x802020);
            });
            Stage.Load(1);
            player.Step(2);
            Renderer.Draw();
            var old = Renderer.Surface.GetPixel(300, 550);

            Stage.Load(2);
            List<(int Builds, bool Pending, int Redrawn, SkiaSharp.SKColor Shown)> frames = [];
            for (int i = 0; i < 3; i++)
            {
                player.Step();
                int redrawn = Renderer.Draw().Length;
                frames.Add((builds, Stage.IsLoadPending, redrawn, Renderer.Surface.GetPixel(300, 550)));
            }

            var next = frames[2].Shown;
            Assert.NotEqual(old, next);
            Assert.Equal([(0, true, 0, old), (1, false, 0, old), (1, false, 1, next)], frames);
            Assert.Equal(SkiaSharp.SKRectI.Create(0, 0, Renderer.Surface.Width, Renderer.Surface.Height), DrawnWhole());

            SkiaSharp.SKRectI DrawnWhole()
            {
                Stage.Load(1);
                player.Step(2);
                Renderer.Draw();
                player.Step();
                return Assert.Single(Renderer.Draw().ToArray());
            }

            static Node Cloth(uint rgb) =>
                Canvas.Create("Screen").Holding(new RectNode("Cloth").Sized(600, 1100).With(new Box(new(Color.Rgb(rgb)))));
        });

    [Fact]
    public void A_scene_loads_later_and_comes_alive_in_order() => Scenario.Engine(player =>
    {
        List<string> heard = [];
        var hidden = new Node("C").With(new Probe("c", heard)).Inactive();
        var child = new Node("B").With(new Probe("b", heard));
        Stage.Define(1, "Next", () => new Node("A", child, hidden).With(new Probe("a", heard)));
        Stage.SceneLoaded.Subscribe(_ => heard.Add("loaded"));

        Stage.Load(1);
        Expect();
        player.Step();
        Expect("a created", "b created", "a enabled", "b enabled", "loaded", "a start", "b start");
        Stage.Keep(hidden).Active = true;
        Expect("c created", "c enabled");
        Stage.Load(0);
        player.Step();
        Expect("a disabled", "b disabled", "a destroyed", "b destroyed", "loaded", "c start");
        App.Quit();
        Expect("c paused", "c quit");

        void Expect(params string[] events)
        {
            Assert.Equal(events, heard);
            heard.Clear();
        }
    });

    class Ticker(string name, List<string> heard) : Component
    {
        protected override void OnUpdate() => heard.Add($"{name} update");
        protected override void OnLateUpdate() => heard.Add($"{name} late");
    }

    sealed class LateOnly(string name, List<string> heard) : Component
    {
        protected override void OnLateUpdate() => heard.Add($"{name} late");
    }

    // Inherits its frame calls: the class that declares them decides, not the one that is attached.
    sealed class InheritedTicker(string name, List<string> heard) : Ticker(name, heard);

    [Fact]
    public void Frames_reach_only_what_overrides_them_in_the_order_of_enabling() => Scenario.Engine(player =>
    {
        List<string> heard = [];
        var first = Stage.Add(new Node("First")).Add(new Ticker("a", heard));
        Stage.Add(new Node("Idle")).Add(new Plain());
        var late = Stage.Add(new Node("Late")).Add(new LateOnly("b", heard));
        Stage.Add(new Node("Heir")).Add(new InheritedTicker("c", heard));
        player.Step(2);
        Expect("a update", "c update", "a late", "b late", "c late", "a update", "c update", "a late", "b late", "c late");

        // Leaving and coming back within one frame keeps a place; leaving for a frame goes to the end.
        first.Enabled = false;
        first.Enabled = true;
        late.Enabled = false;
        player.Step();
        Expect("a update", "c update", "a late", "c late");
        late.Enabled = true;
        Stage.Add(new Node("Idle too")).Add(new Plain());
        player.Step();
        Expect("a update", "c update", "a late", "c late", "b late");

        void Expect(params string[] events)
        {
            Assert.Equal(events, heard);
            heard.Clear();
        }
    });

    [Fact]
    public void A_routine_starts_at_once_and_stops_with_its_node() => Scenario.Engine(player =>
    {
        int steps = 0;
        var owner = Stage.Add(new Node("Owner")).Add(new Plain());
        owner.StartRoutine(EverySecond());
        Assert.Equal(1, steps);
        player.Wait(2.5);
        Assert.Equal(3, steps);

        owner.Node.Active = false;
        owner.Node.Active = true;
        player.Wait(2);
        Assert.Equal(3, steps);

        IEnumerator EverySecond()
        {
            for (steps++; ; steps++)
                yield return Wait.Seconds(1);
        }
    });

    [Fact]
    public void Awaited_steps_and_subscriptions_die_with_their_owner() => Scenario.Engine(player =>
    {
        List<string> heard = [];
        var signal = new Signal();
        var (doomed, survivor) = (new Probe("doomed", heard), new Probe("survivor", heard));
        foreach (var probe in (Probe[])[doomed, survivor])
        {
            Stage.Add(new Node("Owner")).Add(probe).Follow(signal);
            ResumeLater(probe).Forget();
        }

        player.Step();
        doomed.Node.Destroy();
        heard.Clear();
        signal.Raise();
        player.Wait(2);
        Assert.Equal(["survivor signal", "resumed"], heard);
        Assert.Equal((false, true), (doomed.IsAlive, survivor.IsAlive));

        async Task ResumeLater(Component owner)
        {
            await owner.Delay(1);
            heard.Add("resumed");
        }
    });

    [Fact]
    public void Game_time_stands_still_in_the_background_and_while_held() => Scenario.Engine(player =>
    {
        var (game, real) = (Time.Now, Time.RealSinceStartup);
        player.Minimise(TimeSpan.FromHours(1));
        using (Time.Hold())
            player.Wait(10);

        Assert.Equal(game, Time.Now, 0.05f);
        Assert.Equal(real + 3610, Time.RealSinceStartup, 0.05f);
    });

    [Fact]
    public void A_node_keeps_its_world_pose_under_a_new_parent() => Scenario.Engine(_ =>
    {
        var tile = new Node("Tile").Posed(new(1, 2, 3), new(10, 20, 30));
        Stage.Add(new Node("Slot", tile).Posed(new(5, 0, 0), new(90, 0, 0)).Scaled(0.5f));
        var before = tile.LocalToWorld;

        tile.SetParent(Stage.Add(new Node("Board").Posed(new(0, 0, 9), new(0, 45, 0)).Scaled(2)), keepWorldPose: true);

        Assert.True(Vector3.Distance(Vector3.Transform(Vector3.One, before), tile.TransformPoint(Vector3.One)) < 0.001f);
    });
}
