namespace Dominoes.Engine.Text;

/// <summary>A field to type in, with a caret, selection by pointer and keys, the clipboard and input methods.</summary>
public sealed class TextInput : Selectable, IKeyboardFocus, IDragHandler
{
    const float BlinkSeconds = 0.53f;
    const float DoubleClickSeconds = 0.35f;

    readonly TextBuffer buffer = new();
    string composition = "";
    float caretMovedAt, clickedAt = float.NegativeInfinity;

    public required EditableText View { get; init; }

    /// <summary>Shown while the field is empty.</summary>
    public Label? Placeholder { get; init; }

    /// <summary>Setting another text raises <see cref="ValueChanged"/>.</summary>
    public string Text
    {
        get => buffer.Text;
        set => Edit(() => buffer.Reset(value));
    }

    /// <summary>The most characters that the player can enter; 0 for no limit.</summary>
    public int CharacterLimit { get => buffer.Limit; set => buffer.Limit = value; }

    /// <summary>Wraps the text, and lets Enter start a new line.</summary>
    public bool MultiLine { get => buffer.MultiLine; init => buffer.MultiLine = value; }

    public bool IsFocused => Keyboard.Focus == this;

    public Signal<string> ValueChanged { get; } = new();

    /// <summary>Enter in a single-line field. The field has given up the focus by then.</summary>
    public Signal<string> Submitted { get; } = new();

    /// <summary>The field lost the focus, for whatever reason.</summary>
    public Signal<string> EditEnded { get; } = new();

    public void SetTextWithoutNotify(string text)
    {
        buffer.Reset(text);
        Refresh();
    }

    public void Focus()
    {
        if (IsFocused || !Interactable || !IsActiveAndEnabled)
            return;
        Keyboard.Focus = this;
        App.Host.Shell.SetTextInputArea(RectNode.ScreenRect);
        Edit(() => buffer.MoveTo(Text.Length));
        StateChanged.Raise();
    }

    public void Blur()
    {
        if (IsFocused)
            Keyboard.Focus = null;
    }

    public override void OnPointerDown(PointerEvent e)
    {
        if (IsFocused)
            Edit(() => buffer.MoveTo(View.IndexAt(e.Position)));
    }

    public override void OnClick(PointerEvent e)
    {
        bool isSecond = Time.UnscaledNow - clickedAt < DoubleClickSeconds;
        clickedAt = Time.UnscaledNow;
        if (!IsFocused)
            Focus();
        else if (isSecond)
            Edit(buffer.SelectAll);
    }

    // An idle field leaves drags to the list that it may lie in.
    public bool AcceptsDrag(PointerEvent e) => IsFocused;

    public void OnDrag(PointerEvent e) => Edit(() => buffer.MoveTo(View.IndexAt(e.Position), select: true));

    void IKeyboardFocus.OnText(string text)
    {
        composition = "";
        Edit(() => buffer.Insert(text));
    }

    void IKeyboardFocus.OnComposition(string text)
    {
        composition = text;
        Refresh();
    }

    void IKeyboardFocus.OnKey(KeyPress press)
    {
        // Until it has finished, the keys belong to the input method.
        if (composition.Length > 0)
            return;

        if (press.Key == Key.Escape || (press.Key == Key.Enter && !MultiLine))
            Blur();
        else
            Edit(() => EditingKeys.Apply(press, buffer, View));
        if (press.Key == Key.Enter && !MultiLine)
            Submitted.Raise(Text);
    }

    void IKeyboardFocus.OnFocusLost()
    {
        composition = "";
        App.Host.Shell.SetTextInputArea(null);
        Refresh();
        StateChanged.Raise();
        EditEnded.Raise(Text);
    }

    protected override void OnCreated() => Refresh();

    protected override void OnUpdate()
    {
        if (!Interactable)
            Blur();
        View.ShowsCaret = IsFocused && (Time.UnscaledNow - caretMovedAt) % (2 * BlinkSeconds) < BlinkSeconds;
    }

    protected override void OnDisabled() => Blur();

    void Edit(Action change)
    {
        string before = Text;
        change();
        Refresh();
        if (Text != before)
            ValueChanged.Raise(Text);
    }

    void Refresh()
    {
        int start = buffer.SelectionStart;
        var content = !IsFocused ? new EditableText.Content(Text)
            : composition.Length == 0 ? new(Text, buffer.Anchor, buffer.Caret)
            : new(Text[..start] + composition + Text[buffer.SelectionEnd..],
                start, start + composition.Length, IsComposing: true);
        View.Show(content with { MultiLine = MultiLine });
        Placeholder?.Enabled = content.Text.Length == 0;
        caretMovedAt = Time.UnscaledNow;
    }
}
