namespace Dominoes.Game.Menus;

/// <summary>
/// A row of pages, each as large as this node. A drag pulls against a rubber band, and whichever way the pointer
/// was moving when it let go turns the page. The row rests only on the current page.
/// </summary>
public sealed class SwipePageRect : Component, IDragHandler
{
    const float RestDistance = 0.01f, RestSpeed = 1;

    float pointerStart, contentStart, previousPosition;
    (Vector2 Content, Vector2 View)? countedFor;
    int page = -1;
    bool isDragging, isPlaced;

    /// <summary>A child of this node.</summary>
    public required RectNode content { get; init; }

    public Axis swipeAxis { get; init; } = Axis.Horizontal;

    /// <summary>About how many seconds the row takes to settle.</summary>
    public float elasticity { get; init; } = 0.1f;

    /// <summary>The page to start on; -1 takes the one that the content shows.</summary>
    public int DefaultPage { get; init; } = -1;

    public int pageCount { get; private set; }

    /// <summary>In units per second along the axis.</summary>
    public float velocity { get; private set; }

    /// <summary>Raised after every decision, also when it leaves the page as it was.</summary>
    public Signal<int> onPageChanged { get; } = new();

    public int currentPage { get => page; set => SetPage(value); }

    public bool swipeEnabled
    {
        get;
        set => (field, isDragging) = (value, isDragging && value);
    } = true;

    int Along => (int)swipeAxis;
    float ViewLength => RectNode.Size[Along];

    float Position
    {
        get => content.AnchoredPosition[Along];
        set => content.AnchoredPosition = content.AnchoredPosition.WithElement(Along, value);
    }

    /// <summary>
    /// How much of the content lies before the view's bottom edge, or the edge that the screen reads from: where the
    /// screen runs from the right, the pages do too.
    /// </summary>
    float Scrolled => content.ScrolledAlong(swipeAxis, fromBottom: true);

    float PointerAt(PointerEvent e) => content.AnchoredAlong(e.Position, swipeAxis);

    float RestPosition => Position + Scrolled - page * ViewLength;

    /// <summary>Until the pages have been counted, the wish is only remembered.</summary>
    public void SetPage(int wanted)
    {
        page = countedFor is null ? wanted : Math.Clamp(wanted, 0, pageCount - 1);
        if (countedFor is not null)
            onPageChanged.Raise(page);
    }

    public void StopMovement() => velocity = 0;

    public void OnPotentialDrag(PointerEvent e) => StopMovement();

    public bool AcceptsDrag(PointerEvent e)
    {
        var way = Vector2.Abs(e.Position - e.PressPosition);
        return way[Along] >= way[1 - Along];
    }

    public void OnBeginDrag(PointerEvent e) =>
        (isDragging, pointerStart, contentStart) = (swipeEnabled, PointerAt(e), Position);

    public void OnDrag(PointerEvent e)
    {
        if (!isDragging)
            return;

        float pull = contentStart + PointerAt(e) - pointerStart - RestPosition;
        Position = RestPosition + ScrollView.Resisted(pull, ViewLength);
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (isDragging && velocity != 0)
            SetPage(page - MathF.Sign(velocity));
        isDragging = false;
    }

    protected override void OnEnabled() => (page, isPlaced) = (DefaultPage, false);

    protected override void OnDisabled() => (isDragging, velocity, countedFor) = (false, 0, null);

    protected override void OnLateUpdate()
    {
        if (countedFor != (content.Size, RectNode.Size))
            UpdatePaging();

        float delta = Time.UnscaledDelta;
        if (!isPlaced)
            (Position, isPlaced) = (RestPosition, true);
        else if (isDragging && delta > 0)
            velocity = (Position - previousPosition) / delta;
        else if (!isDragging)
            Settle(delta);
        previousPosition = Position;
    }

    void UpdatePaging()
    {
        Layout.Flush();
        float length = MathF.Max(content.Size[Along], ViewLength);
        pageCount = Math.Max(2, (int)MathF.Round(length / ViewLength));
        countedFor = (content.Size, RectNode.Size);
        SetPage(page < 0 ? (int)MathF.Round(Scrolled / (length / pageCount)) : page);
    }

    void Settle(float delta)
    {
        float rest = RestPosition, speed = velocity;
        float next = Maths.SmoothDamp(Position, rest, ref speed, elasticity, delta);
        velocity = MathF.Abs(speed) < RestSpeed ? 0 : speed;
        Position = MathF.Abs(next - rest) < RestDistance ? rest : next;
    }
}
