/*
 * Runs a FaultyPart that throws from one chosen place and checks that the engine counts each
 * caught fault while logging its message once.
 */
using Triform.Platform.Core;
using Triform.Platform.Hosting;

namespace Triform.Platform.Tests.Core;

public class FaultCountTests
{
    [Theory]
    [InlineData("frame", "frame went wrong")]
    [InlineData("call", "call went wrong")]
    [InlineData("sequence", "sequence went wrong")]
    public void EveryCaughtFaultIsCountedThoughTheLogTellsItOnce(string where, string message)
    {
        var host = new HeadlessHost(new EngineOptions { CatchComponentFaults = true });
        host.Engine.Create("faulty").AddComponent(new FaultyPart
        {
            FailInFrame = where == "frame",
            FailInCall = where == "call",
            FailInSequence = where == "sequence",
        });

        host.Step(30); // half a second: 30 frames, ten repeats of the call

        // Frame and sequence fail once per frame, giving 30. The call repeats every 0.05 s, so
        // half a second gives 10; the range leaves room for one more, as the first call has no
        // delay.
        int expected = where == "call" ? 10 : 30;
        Assert.InRange(host.Engine.FaultCount, expected, expected + 1);
        Assert.Single(host.Engine.Log.Recent, l => l.Contains(message, StringComparison.Ordinal));
    }

    [Fact]
    public void WithFaultsLetThroughNothingIsCounted()
    {
        var host = new HeadlessHost();
        host.Engine.Create("faulty").AddComponent(new FaultyPart { FailInFrame = true });
        // The default options do not catch, so the exception leaves Step itself.
        Assert.Throws<InvalidOperationException>(() => host.Step());
        Assert.Equal(0, host.Engine.FaultCount);
    }
}
