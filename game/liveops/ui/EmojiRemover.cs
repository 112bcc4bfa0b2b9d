namespace Dominoes.Game.Live;

/// <summary>Keeps a field free of characters outside the Basic Multilingual Plane, where most emoji lie.</summary>
sealed class EmojiRemover : Component
{
    protected override void OnCreated()
    {
        var field = Node.Require<TextInput>();
        Listen(field.ValueChanged, text =>
        {
            if (text.Any(char.IsSurrogate))
                field.SetTextWithoutNotify(string.Concat(text.Where(c => !char.IsSurrogate(c))));
        });
    }
}
