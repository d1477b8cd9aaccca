/*
 * Provides the component whose volley a test starts by method name, by enumerator or from a local
 * function. Shots rises in the volley routines and Ticks only in Clock, so a test can tell a
 * stopped volley from a component whose routines have all stopped.
 */
using System.Collections;
using Triform.Platform.Core;
using Triform.Platform.Time;

namespace Triform.Platform.Tests.Time;

/// <summary>A weapon that fires a volley every 0.1 s while its routine runs, started in each way the game starts one.</summary>
public sealed class Gunner : Component
{
    public int Shots;
    public int Ticks;

    public void Start(string how)
    {
        switch (how)
        {
            case "name": StartSequence(nameof(firing)); break;
            case "handle": StartSequence(firing()); break;
            case "local function": StartLocal(); break;
        }
    }

    public IEnumerator firing()
    {
        var wait = new WaitSeconds(0.1f);
        while (true)
        {
            Shots++;
            yield return wait;
        }
    }

    public IEnumerator Clock()
    {
        while (true)
        {
            Ticks++;
            yield return null;
        }
    }

    private void StartLocal()
    {
        StartSequence(firing());

        // This local iterator shares its name with the public method but yields null, so it fires
        // once a frame and not every 0.1 s.
        IEnumerator firing()
        {
            while (true)
            {
                Shots++;
                yield return null;
            }
        }
    }
}
