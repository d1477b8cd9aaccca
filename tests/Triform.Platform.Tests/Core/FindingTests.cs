/*
 * Checks the engine's lookups by tag, name and component type, and the delivery of messages by
 * method name. Both tests build a small scene on a headless host and compare what comes back with
 * the objects they made. Inactive objects are passed over by the lookups and receive no messages.
 */
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Logging;

namespace Triform.Platform.Tests.Core;

public class FindingTests
{
    private readonly HeadlessHost host = new();

    [Fact]
    public void FindingSeesActiveObjectsOnlyInSceneOrder()
    {
        var e = host.Engine;
        var a = e.Create("a");
        a.Tag = "Enemy";
        var hidden = e.Create("hidden");
        hidden.Tag = "Enemy";
        hidden.AddComponent<Probe>();
        hidden.SetActive(false);
        var b = e.Create("b");
        var bChild = b.AddChild("b1");
        bChild.Tag = "Enemy";
        bChild.AddComponent<Probe>();
        var c = a.AddChild("c");
        c.Tag = "Enemy";

        Assert.Same(a, e.Objects.FindWithTag("Enemy"));
        // Scene order takes a root with its children before the next root: c was created last but
        // precedes bChild because its parent is a.
        Assert.Equal(new[] { a, c, bChild }, e.Objects.FindAllWithTag("Enemy"));
        Assert.Null(e.Objects.FindByName("hidden"));
        Assert.Same(bChild, e.Objects.FindByName("b1"));
        Assert.Same(bChild.GetComponent<Probe>(), e.Objects.FindFirst<Probe>());
        Assert.Single(e.Objects.FindAll<Probe>());

        hidden.SetActive(true);
        // As a root, hidden stands between a and b, so once active its probe comes before the one
        // under b.
        Assert.Same(hidden.GetComponent<Probe>(), e.Objects.FindFirst<Probe>());
        Assert.Equal(2, e.Objects.FindAll<Probe>().Length);
    }

    [Fact]
    public void MessagesReachEveryComponentAndAMissingReceiverIsLoggedOnlyWhenRequired()
    {
        var e = host.Engine;
        var o = e.Create("o");
        var p1 = o.AddComponent<Probe>();
        var p2 = o.AddComponent<Probe>();
        Assert.True(o.SendMessage(nameof(Probe.Ping)));
        Assert.True(o.SendMessage(nameof(Probe.PingWith), 3));
        // Ping adds 1 and PingWith adds its 3, so 4 on both probes shows that neither message
        // stopped at the first receiver.
        Assert.Equal(4, p1.Calls);
        Assert.Equal(4, p2.Calls);

        Assert.False(o.SendMessage("Click"));
        Assert.DoesNotContain(e.Log.Recent, l => l.Contains("Click"));
        Assert.False(o.SendMessage("Click", null, requireReceiver: true));
        Assert.Contains(e.Log.Recent, l => l.Contains("'Click'"));

        o.SetActive(false);
        Assert.False(o.SendMessage(nameof(Probe.Ping)));
        Assert.Equal(4, p1.Calls);
    }
}
