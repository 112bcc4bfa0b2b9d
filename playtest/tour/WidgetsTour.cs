/*
 * Builds pages of widgets on a bare engine, without the game's scenes, and pictures them one at a
 * time on a single canvas. The static methods only build node trees; Play's local function Show
 * puts a tree on the screen, runs the steps that picture it and destroys it. Wear changes the
 * backdrop and the theme together. Widgets whose state matters come back through out parameters
 * and are set once the tree exists.
 */
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Controls;
using static Dominoes.Game.Widgets.Pictures;
using static Dominoes.Game.Widgets.Popups;
using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Surfaces;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Playtest;

/// <summary>The widget kit: each widget in its states, in every theme, and a line in each script.</summary>
sealed class WidgetsTour : TourChapter
{
    /// <summary>
    /// Writing picks the Arabic line by index 4 and the Thai line by index 6, so new lines belong
    /// at the end, or those indices must change too.
    /// </summary>
    static readonly string[] Scripts =
    [
        "Příliš žluťoučký kůň · Ağır şoför · Łódź", "Đến lượt bạn, hãy rút quân cờ", "Σειρά σου: τράβηξε 1 πλακίδιο",
        "Ваш ход: возьмите костяшку", "حان دورك، اسحب 3 قطع من Dominoes!", "תורך: משוך 3 אבנים מהקופה!",
        "ถึงตาคุณแล้ว จั่วโดมิโนหนึ่งตัว",
        "轮到你了，请摸一张骨牌", "輪到你了，請摸一張骨牌", "あなたの番です。牌を引いてください", "당신의 차례입니다", "↑ ↓ → └ ▶ ▸ ⚠ ✓ ✕ ✗ ⟳ 🔍 ≤ … •",
    ];

    public override void Play(Tour tour) => tour.Launch(LaunchOptions.BareEngine, player =>
    {
        var screen = Stage.Add(ScreenCanvas("Widgets", 0, Backdrop(out var table)));
        // Runs before the first page is built, so that Home already finds a backdrop and a theme.
        Wear(Backgrounds.All[0]);
        Show(Home(), () => player.Shot("home"));
        Show(Actions(), () =>
        {
            // Holds the pointer down without releasing it, so that the picture catches the pressed
            // look. The button is found by its caption, which must stay "Pressed" in Actions.
            player.Press(player.Aim(player.Find("Pressed")));
            player.Wait(0.2);
            player.Shot("buttons");
            player.Release();
        });
        // Both blocks exist as soon as the page is built, but are given their loading and failed
        // states only once it is on the screen.
        Show(Page(StateBlock(out var loading), Gap(40), StateBlock(out var failed)), () =>
        {
            loading.ShowLoading("Looking for teams…");
            failed.Show(StateArt.Offline, "The teams could not be loaded. Check your connection.", "Try again");
            player.Step();
            player.Shot("states");
        });
        Show(Writing(), () => player.Shot("scripts"));
        Show(Lists(), () =>
        {
            // The typed text holds an unclosed bold tag, to show how a field treats markup from a
            // player. Shift, Control and Left then select back over the last word.
            player.Click("InputField");
            player.Type("The <b>Double Sixes");
            player.PressKey(Key.Left, shift: true, control: true);
            player.Scroll(player.Find("ScrollArea"), -1);
            player.Wait(0.4);
            player.Shot("lists");
            // Finds the second field by its placeholder. The typed text ends in a line break, so
            // even without wrapping it fills the three lines that the field was given, the last
            // one empty.
            player.Click("Say something about your team");
            player.Type("Friendly and daily.\nEveryone is welcome, from the first game to the thousandth.\n");
            player.Shot("lists_typing");
        });
        // The popup lies over the home page, and the same nodes stay up for all backgrounds. The
        // pictures therefore also show whether widgets already on the screen follow a change of
        // theme.
        Show(Layer("Themes", Home(), Settings()), () =>
        {
            foreach (var background in Backgrounds.All)
            {
                Wear(background);
                player.Shot($"popup_on_{background.sprite.Name}");
            }
        });

        void Wear(Background background)
        {
            table.Sprite = background.sprite;
            Theme.Set(background.color, background.darkenColor);
        }

        // The page is destroyed before the next one is added, so that searches by name or text do
        // not meet widgets of an earlier page. The half second lets it settle before the first
        // picture.
        void Show(RectNode page, Action look)
        {
            screen.AddChild(page);
            player.Wait(0.5);
            look();
            page.Destroy();
        }
    });

    /// <summary>
    /// Stretches to the canvas with the standard margin at the sides and 32 above and below.
    /// </summary>
    static RectNode Page(params IEnumerable<Node?> content) =>
        Column(16, content).Stretch(Metrics.Margin, 32, Metrics.Margin, 32);

    /// <summary>
    /// Also serves as the background of the themes page, so a change here alters both sets of
    /// pictures. The ring and the bar sit deep inside the tree and are filled to 0.7 and 0.4 after
    /// it is built.
    /// </summary>
    static RectNode Home()
    {
        var page = Layer("Home",
            Pill(Column(0,
                    NameText("Player48213", out _),
                    Text("Apprentice · Level 4", TextStyle.Small.In(Palette.Gold), TextAlign.Left)))
                .Padded(62, 6, 22, 6).At(Anchor.TopLeft, 40, -28),
            Portrait(Art.Avatars[0], out _).CenteredAt(Anchor.TopLeft, 56, -58),
            Row(14, CoinPill(out _, out _), Buttons.Round(Icons.Menu, out _)).At(Anchor.TopRight, -24, -30),
            Page(
                Portrait(Art.Avatars[1], out _, 150).Holding(RingGauge(out var ring, 9)),
                Text("Dominoes", TextStyle.Display),
                Pill(Icon(Icons.Trophy, 38, Palette.Gold), Text("Rank 3"), Gap(12), Text("41:12:07", TextStyle.Caption)),
                Gap(8),
                Buttons.Menu(ButtonRole.Primary, Tile(2, 5), "Draw Dominoes", "Stuck? Draw from the boneyard", out _),
                Buttons.Menu(ButtonRole.Secondary, Tile(5, 5), "Dominoes All Fives", "Score when the ends add to five", out _),
                Card(Row(16,
                    Portrait(Art.Avatars[1], out _, 70),
                    Column(6, Row(8, NameText("Marisol", out _).Grow(), Text("+35")), Bar(out var bar, Palette.Coral)).Grow(),
                    Text("40", TextStyle.Title)))));
        (ring.FillAmount, bar.Value) = (0.7f, 0.4f);
        return page;
    }

    /// <summary>
    /// Takes the bottom face first: Tile(2, 5) has the 2 below and the 5 above.
    /// </summary>
    static RectNode Tile(int bottom, int top) => TileFigure.Create(bottom, top, 30, TileSkins.All[0]).Rotated(-20);

    /// <summary>
    /// Covers sizes, prices, subtitles, icons and badges, with a long German caption to strain a
    /// small button. The two buttons switched off at the end are the captioned one and the round
    /// redraw.
    /// </summary>
    static RectNode Actions()
    {
        var page = Page(
            Buttons.Primary("Claim", out _, ButtonSize.Large).Wide(360),
            Buttons.AdOffer("Watch: +30", out _).WithCoin().Snug(),
            Row(12, Buttons.Secondary("Rules", out _, icon: Icons.Book).Grow(), Buttons.Danger("Leave", out _).Grow()),
            Row(12, Buttons.Primary("Pressed", out _).Grow(), Buttons.Primary("Disabled", out var disabled).Grow()),
            Row(12,
                Buttons.Primary("Unlock", out _).WithPrice(250).Grow(),
                Buttons.Secondary("Rematch", out _).WithSubtitle("Double the stake").Grow()),
            Row(12,
                Buttons.Primary(default, out _, ButtonSize.Small).WithPrice(50),
                Buttons.Secondary("Datenschutzeinstellungen ändern", out _, ButtonSize.Small).Grow(),
                Buttons.Secondary(default, out _, ButtonSize.Small, Icons.Send)),
            Buttons.Link("No thanks", out _),
            Row(16,
                Buttons.Round(Icons.Spy, out _).Holding(Badge("2", out _)),
                Buttons.Round(Icons.Chat, out _).Holding(Badge("99+", out _)),
                Buttons.Round(Icons.Redraw, out var spent), Buttons.Bare(Icons.Back, out _), Chip("Ad"), Spinner(48)),
            SpeechBubble("Match one of your tiles with an open end of the chain.", out _).Wide(360).Holding(BubbleTail()));
        disabled.Interactable = spent.Interactable = false;
        return page;
    }

    static RectNode Writing()
    {
        // The first card shows each script in its natural alignment. In the second, Rich lets the
        // outer tags take effect, while Markup.Escape keeps the tags around Bob as plain
        // characters. The Arabic line is repeated with spaces and the Thai one without, so that
        // long text has to wrap in both.
        var page = Page(
            Card(Scripts.Select(line => Text(line, TextStyle.Strong.Sized(24), TextAlign.Natural))),
            Card(
                Paragraph($"<b>Win</b> <color=#FFD25A>120<sprite=0></color> <size=75%>from {Markup.Escape("<b>Bob</b>")}</size>")
                    .Rich(),
                Paragraph(string.Join(" ", Scripts[4], Scripts[4], Scripts[4]), align: TextAlign.Natural),
                Paragraph(string.Concat(Scripts[6], Scripts[6], Scripts[6]), align: TextAlign.Natural),
                NameText("A name that is far, far too long for the room that it has been given in this row", out var cut)));
        // This name is too long by design. Without the exemption TextLint would report it as cut
        // short, and only this label is excused.
        TextLint.MayCut(cut);
        return page;
    }

    /// <summary>
    /// Play clicks the second field by its placeholder and scrolls the list, which has one row for
    /// each emblem, numbered from 1.
    /// </summary>
    static RectNode Lists() => Page(
        Tabs(out _, "Search", "Create", "Top teams"),
        InputField("Team name", out _, icon: Icons.Search),
        InputField("Say something about your team", out _, lines: 3),
        ScrollList(out _, 10, Art.Emblems.Select((emblem, i) => ListRow(
            Text($"{i + 1}", TextStyle.Number).Wide(32),
            Illustration(emblem, 56),
            Column(0, NameText(emblem.Name, out _), Text("12 / 30", TextStyle.Caption, TextAlign.Left)).Grow(),
            Buttons.Primary("Join", out _, ButtonSize.Small)))));

    /// <summary>
    /// Only the sound switch and the slider are given a state; the music switch keeps the one it is
    /// created with, for comparison.
    /// </summary>
    static RectNode Settings()
    {
        var popup = Popup("Settings", out _,
            Tabs(out _, "Game", "Account"),
            SwitchRow(Icons.Sound, "Sound", out var sound),
            SwitchRow(Icons.Music, "Music", out _),
            Card(Paragraph("You earn coins for every victory in any game"), Divider(), SliderBar(out var slider)),
            Row(12, Buttons.Secondary("Rules", out _).Grow(), Buttons.Primary("Play", out _).Grow()));
        (sound.IsOn, slider.Value) = (true, 0.6f);
        return popup;
    }
}
