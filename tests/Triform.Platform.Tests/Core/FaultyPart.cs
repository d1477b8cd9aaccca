using System.Collections;
using Triform.Platform.Core;

namespace Triform.Platform.Tests.Core;

/// <summary>Fails on purpose: in its frame hook, in a repeated delayed call and in a sequence started every frame.</summary>
public sealed class FaultyPart : Component
{
    public bool FailInFrame;
    public bool FailInCall;
    public bool FailInSequence;

    protected override void OnStarted()
    {
        if (FailInCall) InvokeRepeating(nameof(Explode), 0f, 0.05f);
    }

    protected override void OnFrame()
    {
        if (FailInSequence) StartSequence(Broken());
        if (FailInFrame) throw new InvalidOperationException("frame went wrong");
    }

    public void Explode() => throw new ArgumentException("call went wrong");

    private static IEnumerator Broken()
    {
        throw new FormatException("sequence went wrong");
#pragma warning disable CS0162 // an iterator needs a yield to be one
        yield break;
#pragma warning restore CS0162
    }
}
