using System.Collections;
using Triform.Platform.Audio;
using Triform.Platform.Core;
using Triform.Platform.Time;
using Triform.Platform.UI;

namespace Triform.Game.front_end;

/// <summary>Types out the text its label was built with, a letter at a time, each with a tick.</summary>
public class Latters : Component
{
    public AudioClip? tic;

    /// <summary>Seconds between letters.</summary>
    public float letterPause;

    public string message = "";
    public Label? textComp;
    public AudioSource? tictic;

    protected override void OnStarted()
    {
        textComp = GetComponent<Label>();
        message = Present(textComp) ? textComp!.Text : "";
        if (Present(textComp)) textComp!.Text = "";
        tictic = GetComponent<AudioSource>();
        StartSequence(TypeText());
    }

    private IEnumerator TypeText()
    {
        var pause = new WaitSeconds(letterPause);
        foreach (char letter in message)
        {
            textComp!.Text += letter;
            if (Present(tictic)) tictic!.PlayOneShot(tic);
            pause.Duration = letterPause;
            yield return pause;
        }
    }
}
