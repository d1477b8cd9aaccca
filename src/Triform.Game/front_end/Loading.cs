using System.Collections;
using System.Globalization;
using Triform.Platform.Core;
using Triform.Platform.Scenes;
using Triform.Platform.UI;

namespace Triform.Game.front_end;

/// <summary>
/// A loading panel. Showing it loads its scene in the background while the bar fills over a fixed time; the
/// new scene takes over on the first frame that finds the bar full. The fixed time is deliberate: a fast
/// load would otherwise flash the panel by too quickly to read.
/// </summary>
public class Loading : Component
{
    public UiImage? fill_bar;
    public Label? prctage_txt;

    /// <summary>Build index of the scene this panel leads to.</summary>
    public int scen_index;

    [NotCloned] public SceneLoadOperation? operation;

    /// <summary>Seconds the bar takes to fill.</summary>
    public float waitTime;

    // The percentage only changes a hundred times per load; keeping the texts avoids a new string a frame.
    private static readonly string[] Texts = BuildTexts();

    public Loading()
    {
        waitTime = 5.0f;
    }

    protected override void OnEnabled() => StartSequence(LoadAsynchronously());

    private IEnumerator LoadAsynchronously()
    {
        // The pause or results screen that led here may have stopped the clock; the bar must still move.
        Time.TimeScale = 1f;
        fill_bar!.FillAmount = 0f;
        operation = Engine.Scenes.LoadInBackground(scen_index, allowActivation: false);
        if (operation == null) yield break; // no such scene: the engine has said so in the log
        var op = operation;
        while (!op.IsDone)
        {
            if (fill_bar.FillAmount != 1f)
            {
                fill_bar.FillAmount += 1f / waitTime * Time.Delta;
                if (Present(prctage_txt)) prctage_txt!.Text = TextFor(fill_bar.FillAmount);
            }
            else
            {
                op.AllowActivation = true;
            }
            yield return null;
        }
    }

    /// <summary>"LOADING " + whole percent + " %"; the percent is cut, not rounded (0.375 reads 37).</summary>
    public static string TextFor(float fill)
    {
        int percent = (int)(fill * 100f);
        return percent >= 0 && percent < Texts.Length
            ? Texts[percent]
            : "LOADING " + percent.ToString(CultureInfo.InvariantCulture) + " %";
    }

    private static string[] BuildTexts()
    {
        var texts = new string[101];
        for (int i = 0; i < texts.Length; i++) texts[i] = "LOADING " + i.ToString(CultureInfo.InvariantCulture) + " %";
        return texts;
    }
}
