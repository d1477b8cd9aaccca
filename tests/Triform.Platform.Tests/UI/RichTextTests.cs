/*
 * Checks how marked-up text turns into coloured runs, first through the parser alone and then
 * through a label in a scene. The parser cases flatten the runs into one string, so a single
 * comparison covers text, colour, order and where one run ends. The label test changes colour and
 * mode on one label and reads its runs again after each change.
 */
using Triform.Platform.Rendering;
using Triform.Platform.UI;

namespace Triform.Platform.Tests.UI;

public class RichTextTests
{
    private const string W = "ffffffff";

    [Theory]
    [InlineData("", "")]
    [InlineData("plain words", "plain words#" + W)]
    [InlineData("Go to the <color=red>Portal</color> now", "Go to the #" + W + "|Portal#ff0000ff| now#" + W)]
    [InlineData("<color=#00ff00>a<color=#0000ff80>b</color>c</color>d", "a#00ff00ff|b#0000ff80|c#00ff00ff|d#" + W)]
    [InlineData("<COLOR=Yellow>loud</COLOR>", "loud#ffff00ff")]
    [InlineData("<color=\"orange\">q</color>", "q#ffa500ff")]
    [InlineData("<color=red>left open", "left open#ff0000ff")]
    [InlineData("<color=red>a</color><color=#ff0000>b</color>", "ab#ff0000ff")]
    [InlineData("<color=red></color>x", "x#" + W)]
    [InlineData("a</color>b", "a</color>b#" + W)]
    [InlineData("<color=nonsense>x</color>", "<color=nonsense>x</color>#" + W)]
    [InlineData("<color=#12345>x", "<color=#12345>x#" + W)]
    [InlineData("<b>bold</b> <i>it</i> <size=30>big</size>", "bold it big#" + W)]
    [InlineData("<size=big>x</size>", "<size=big>x#" + W)]
    [InlineData("a < b > c", "a < b > c#" + W)]
    [InlineData("<3 and <color=blue>you", "<3 and #" + W + "|you#0000ffff")]
    [InlineData("ends with <", "ends with <#" + W)]
    [InlineData("<unknown>tag</unknown>", "<unknown>tag</unknown>#" + W)]
    public void TagsBecomeColouredRuns(string text, string expected)
    {
        // Runs are written as text#rrggbbaa and joined with "|", so "" stands for no runs at all,
        // and "ab#ff0000ff" shows that neighbours of equal colour merge into one.
        var runs = RichText.Parse(text, Rgba.White);
        Assert.Equal(expected, string.Join("|", runs.Select(r => r.Text + "#" + Hex(r.Color))));
    }

    [Fact]
    public void ALabelParsesOnlyWithRichTextOnAndFollowsItsColour()
    {
        var s = new UiScene();
        var label = s.Canvas("Canvas").AddChild("Objective").AddComponent<Label>();
        label.Text = "Well Done! \n Now Go to the <color=red>Portal</color> and transform";
        label.Color = Rgba.Black;

        Assert.Equal("Well Done! \n Now Go to the Portal and transform", label.PlainText);
        Assert.Equal(new[] { "000000ff", "ff0000ff", "000000ff" }, label.Runs.Select(r => Hex(r.Color)));

        // The runs were already read once in black, so this fails if a label keeps old runs after
        // its colour changes.
        label.Color = Rgba.Green;
        Assert.Equal("00ff00ff", Hex(label.Runs[0].Color));

        label.RichText = false;
        Assert.Equal(label.Text, Assert.Single(label.Runs).Text);
        Assert.Equal("Well Done! \n Now Go to the <color=red>Portal</color> and transform", s.Host.FindLabel("Objective").PlainText);
    }

    private static string Hex(Rgba c) =>
        $"{B(c.R):x2}{B(c.G):x2}{B(c.B):x2}{B(c.A):x2}";

    /// <summary>
    /// Rounds before the cast, since a channel such as 165/255 may come back as 164.99 and would be
    /// cut to 164.
    /// </summary>
    private static int B(float v) => (int)MathF.Round(v * 255f);
}
