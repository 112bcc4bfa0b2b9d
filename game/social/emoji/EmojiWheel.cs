/*
 * Runs the emoji picker on a ring that holds two pages of images at the same places. The first
 * half shows the current page and carries the buttons; the second half holds the next page and
 * appears only while the wheel turns. Activating the node opens the wheel at page 0. A choice
 * closes it first, and the emoji then pops up in the player's bubble. The isAnimating flag keeps a
 * turn and a close from overlapping.
 */
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Pictures;
using static Dominoes.Game.Widgets.Stacks;

namespace Dominoes.Game.Social;

/// <summary>
/// The player's choice of emoji, a page at a time. It opens when its node is activated; a press elsewhere closes it.
/// </summary>
public sealed class EmojiWheel : Component
{
    const float Diameter = 264, ItemSize = 68;

    int currentPage;
    bool isAnimating;

    public required EmojiWheelConfig Config { get; init; }
    public required RadialLayout Radial { get; init; }

    /// <summary>The page that shows, then the next one on the same places.</summary>
    public required IReadOnlyList<Image> Items { get; init; }

    public required EmojiBubble Bubble { get; init; }

    /// <summary>Shows while the wheel is closed.</summary>
    public required Node ThinkingBubble { get; init; }

    public static RectNode Build(EmojiBubble bubble, Node thinkingBubble, out EmojiWheel wheel)
    {
        var config = new EmojiWheelConfig();
        int perPage = config.emojisPerPage;
        var items = Enumerable.Range(0, 2 * perPage)
            .Select(i => (Node: Illustration(null, ItemSize).Named($"Emoji {i}").Ref(out Image image).Clickable(out var button),
                image, button))
            .ToArray();
        // MaxAngle spans both pages in steps of 360 / perPage, so item i + perPage lies a full
        // turn after item i, on the same spot. With 8 a page, 16 items take 15 steps of 45
        // degrees.
        var node = new RectNode("EmojiWheel",
                Layer("Items", items.Select(item => item.Node)).With(
                    new RadialLayout { fDistance = 86, StartAngle = 120, MaxAngle = -360f / perPage * (items.Length - 1) },
                        out var radial),
                Buttons.Round(Icons.ChevronRight, out var next).Named("NextPage"))
            .Sized(Diameter).OnGlass(BoxStyle.Round, 0.92f).With(new HitArea()).Inactive();
        // The local copy is needed because a lambda cannot capture an out parameter.
        var built = wheel = node.Add(
            new EmojiWheel
            {
                Config = config,
                Radial = radial,
                Items = [.. items.Select(item => item.image)],
                Bubble = bubble,
                ThinkingBubble = thinkingBubble,
            });
        next.Bind(built.NextPage);
        // The sprite is read when the button is pressed, so the binding stays right after the page
        // has changed.
        foreach (var (_, image, button) in items[..perPage])
            button.Bind(() => built.SelectEmoji(image.Sprite!));
        return node;
    }

    /// <summary>
    /// A choice made while the wheel turns or closes is ignored, because Close returns early and
    /// drops the callback.
    /// </summary>
    public void SelectEmoji(Sprite selectedSprite) => Close(() =>
    {
        Bubble.SetEmojiImage(selectedSprite);
        Bubble.Show(0);
    });

    public void Close(Action? onComplete = null)
    {
        if (isAnimating)
            return;
        isAnimating = true;
        // Opening does not set isAnimating, so its tween may still be running here and would work
        // against the shrinking.
        Node.KillTweens();
        Node.TweenScale(0, Config.animationDuration).WithEase(Config.closeEase).OnComplete(onComplete)
            .OnComplete(() => (isAnimating, ThinkingBubble.Active, Node.Active) = (false, true, false));
    }

    /// <summary>Turns the wheel by a page, during which the next page's emoji replace this page's one by one.</summary>
    public void NextPage()
    {
        if (isAnimating)
            return;
        isAnimating = true;
        float rest = Radial.StartAngle;

        // The way the items are laid out, so that each moves on towards the place of the one after it.
        Tween.Progress(Config.pageAnimationDuration, t =>
        {
            Radial.StartAngle = rest - Config.pageSize * t;
            Replace((int)(Config.emojisPerPage * t));
        }).WithEase(Easing.Default).OwnedBy(this).OnComplete(() =>
        {
            (Radial.StartAngle, isAnimating) = (rest, false);
            // The new page moves into the first half, where the buttons are, and the second half
            // is hidden again. After the last page comes page 0.
            ShowPage((currentPage + 1) % Config.maxPages);
        });
    }

    protected override void OnEnabled()
    {
        (ThinkingBubble.Active, Node.LocalScale) = (false, Vector3.Zero);
        Node.TweenScale(1, Config.animationDuration).WithEase(Config.openEase);
        ShowPage(0);
    }

    protected override void OnUpdate()
    {
        if ((Pointer.WentDown && !RectNode.ContainsScreenPoint(Pointer.Position)) || Keyboard.WentDown(Key.Escape))
            Close();
    }

    void ShowPage(int page)
    {
        currentPage = page;
        int perPage = Config.emojisPerPage;
        // With 8 a page and 2 pages, page 1 gives item 2 emoji 10, and item 10, on the following
        // page, emoji 2. The last remainder repeats emoji from the start if the pages have more
        // places than there are emoji.
        foreach (var (i, item) in Items.Index())
            item.Sprite = Art.Emoji[((page + i / perPage) % Config.maxPages * perPage + i % perPage) % Art.Emoji.Count];
        Replace(0);
    }

    void Replace(int count)
    {
        // Just one image of each pair is active: a count of 3 shows the next page at places 0 to 2
        // and the current page at the rest.
        for (int i = 0; i < Config.emojisPerPage; i++)
            (Items[i].Node.Active, Items[Config.emojisPerPage + i].Node.Active) = (i >= count, i < count);
    }
}
