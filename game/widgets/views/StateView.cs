namespace Dominoes.Game.Widgets;

/// <summary>The loading, empty and failed states of a list or a page.</summary>
public sealed class StateView : Component
{
    public required RectNode Spinner { get; init; }
    public required Image Picture { get; init; }
    public required Label Sentence { get; init; }
    public required PushButton Action { get; init; }

    public void ShowLoading(Words sentence = default) => Show(null, sentence);

    /// <summary>Shows a picture and a sentence and, when <paramref name="action"/> names one, a button that leads on.</summary>
    public void Show(Sprite? picture, Words sentence, Words action = default, Action? onAction = null)
    {
        Spinner.Active = picture is null;
        (Picture.Sprite, Picture.Node.Active) = (picture, picture is not null);
        sentence.ShowOn(Sentence);
        Sentence.Node.Active = !sentence.IsNone;
        action.ShowOn(Action.Label);
        Action.Node.Active = !action.IsNone;
        Action.Clicked.Clear();
        if (onAction is not null)
            Action.Clicked.Subscribe(onAction);
        Node.Active = true;
    }

    public void Hide() => Node.Active = false;
}
