namespace Dominoes.Playtest;

/// <summary>Counts how often each of some texts comes on screen, looking at every frame from now on.</summary>
sealed class ShownTexts
{
    readonly string[] texts;
    readonly int[] times;
    readonly bool[] showing;

    public ShownTexts(Player player, params string[] texts)
    {
        this.texts = texts;
        times = new int[texts.Length];
        showing = new bool[texts.Length];
        var frame = player.Frame;
        player.Frame = () =>
        {
            frame();
            Look(player.Texts());
        };
    }

    public int Times(string text) => times[Array.IndexOf(texts, text)];

    void Look(List<string> shown)
    {
        for (int index = 0; index < texts.Length; index++)
        {
            bool now = shown.Contains(texts[index]);
            if (now && !showing[index])
                times[index]++;
            showing[index] = now;
        }
    }
}
