namespace Dominoes.Tests.Engine.Text;

/// <summary>Where each script may end a line, at a size that cannot shrink, in a box so many ems wide.</summary>
public class LineBreakTests
{
    [Theory]
    // Korean breaks at spaces, and inside a word only when the word is longer than the line.
    [InlineData("타일이 마음에 안 드나요? 새 패로 바꾸세요!", 8, "타일이 마음에 |안 드나요? 새 |패로 바꾸세요!")]
    [InlineData("타일을 놓으면 2~4곳의 끝을 더합니다. 합이 5의 배수이면 득점합니다", 9,
        "타일을 놓으면 |2~4곳의 끝을 |더합니다. 합이 5의 |배수이면 득점합니다")]
    [InlineData("타일을 놓으면 끝을 더합니다.", 6.5f, "타일을 놓으면 |끝을 더합니다.")]
    [InlineData("가나다라마바사아자차", 4, "가나다라|마바사아|자차")]
    [InlineData("행운의 뽑기", 2.5f, "행운|의 |뽑기")]
    // Chinese breaks between any two characters, but no line begins with a closing mark or ends with an opening one.
    [InlineData("轮到你了。请从骨牌堆中抽牌", 5, "轮到你了。|请从骨牌堆|中抽牌")]
    [InlineData("你好你好，再见！好的", 4, "你好你|好，再|见！好的")]
    [InlineData("点击「开始」进入游戏", 3, "点击|「开|始」进|入游戏")]
    // Japanese breaks between phrases.
    [InlineData("あなたの番です。牌を引いてください", 9, "あなたの番です。|牌を引いてください")]
    // No line begins with 、。！？」 or ends with 「, even where a phrase longer than its line is cut.
    [InlineData("よくできました！つぎへすすみましょう", 7, "よくできまし|た！|つぎへすすみ|ましょう")]
    [InlineData("ほんとうにおわりますか？はい", 5, "ほんとうに|おわります|か？はい")]
    [InlineData("あいうえおかきくけこ、さしすせそ", 5, "あいうえ|おかきく|けこ、|さしすせ|そ")]
    [InlineData("あいうえおかきくけこ。さしすせそ", 5, "あいうえ|おかきく|けこ。|さしすせ|そ")]
    [InlineData("ボタン「スタート」をおしてください", 7, "ボタン「スター|ト」|をおしてくださ|い")]
    [InlineData("ボタンをおして「スタート」をえらぶ", 7, "ボタンをおして|「スタート」|をえらぶ")]
    [InlineData("ボタン「スタート」", 4, "ボタン|「スター|ト」")]
    [InlineData("ボタン「スタート」", 2.2f, "ボタ|ン|「ス|ター|ト」")]
    public void Lines_break_where_the_script_allows(string text, float ems, string lines) => Scenario.Engine(player =>
    {
        var label = new Label { Text = text, FontSize = 30, MinFontSize = 30 };
        Stage.Add(Canvas.Create("Page").Holding(new RectNode("Label").Sized(ems * 30 + 4, 400).With(label)));
        player.Step();

        Assert.Equal(lines, string.Join("|", label.Lines));
    });

    [Theory]
    // A Korean word counts as cut wherever its syllables part, also at the edge of a colour inside it.
    [InlineData("행운의 뽑기", 2.5f, true)]
    [InlineData("<color=#00FF00>행운</color>의 뽑기", 2.5f, true)]
    [InlineData("<color=#00FF00>행운</color>의 뽑기", 4, false)]
    [InlineData("<color=#00FF00>행운의</color> 뽑기", 3.5f, false)]
    // A Japanese phrase cut where a letter goes down with its closing mark is still cut.
    [InlineData("ボタン「スタート」", 4, true)]
    [InlineData("ボタンをおして「スタート」をえらぶ", 7, false)]
    public void A_split_word_is_reported(string text, float ems, bool splits) => Scenario.Engine(player =>
    {
        var label = new Label { Text = text, RichText = true, FontSize = 30, MinFontSize = 30, Wrap = true };
        Stage.Add(Canvas.Create("Page").Holding(new RectNode("Label").Sized(ems * 30 + 4, 400).With(label)));
        player.Step();

        Assert.Equal(splits, label.BreaksAWord);
    });

    [Theory]
    [InlineData(TextAlign.Left)]
    [InlineData(TextAlign.Center)]
    public void A_paragraph_does_not_end_on_a_lone_word(TextAlign align) => Scenario.Engine(player =>
    {
        var label = new Label { Text = "Remember which numbers your opponent passes on", FontSize = 30, MinFontSize = 30, Align = align };
        Stage.Add(Canvas.Create("Page").Holding(new RectNode("Label").Sized(700, 400).With(label)));
        player.Step();

        Assert.Equal(2, label.Lines.Count);
        Assert.Contains(' ', label.Lines[^1].Trim());
    });
}
