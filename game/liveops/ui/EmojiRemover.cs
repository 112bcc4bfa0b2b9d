namespace Dominoes.Game.Live;

/// <summary>Keeps a field free of characters outside the Basic Multilingual Plane, where most emoji lie.</summary>
sealed class EmojiRemover : Component
{
    TextInput inputField => Node.Require<TextInput>();

    protected override void OnCreated() => Listen(inputField.ValueChanged, OnValueChanged);

    void OnValueChanged(string text)
    {
        if (text.Any(char.IsSurrogate))
            inputField.SetTextWithoutNotify(string.Concat(text.Where(c => !char.IsSurrogate(c))));
    }
}
