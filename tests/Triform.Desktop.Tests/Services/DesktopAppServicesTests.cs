/*
 * Checks how the desktop services open web addresses, quit and share text, with delegates standing
 * in for the process starter, the quit callback and the clipboard. The starter normally just adds
 * the command to a list, so a test can inspect what would have been run. The failure tests call
 * the same service twice, because a repeated failure should return normally but be logged only
 * once.
 */
using System.ComponentModel;
using System.Diagnostics;
using Triform.Desktop.Services;
using Triform.Platform.Logging;

namespace Triform.Desktop.Tests.Services;

/// <summary>Checks what would be started, through a stand-in starter, so no browser ever opens.</summary>
public class DesktopAppServicesTests
{
    private readonly Log log = new();
    private readonly List<ProcessStartInfo> started = new();

    /// <summary>
    /// The cases show the address being normalised: one passes unchanged, one has its scheme and
    /// host lowered while the path keeps its capitals, and one has its spaces turned into %20 while
    /// the semicolon stays part of the same argument.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/privacy", "https://example.com/privacy")]
    [InlineData("HTTP://Example.com/Store?id=1", "http://example.com/Store?id=1")]
    [InlineData("https://example.com/a b;rm -rf ~", "https://example.com/a%20b;rm%20-rf%20~")]
    public void WebAddressGoesToXdgOpenAsOneArgumentWithoutAShell(string url, string argument)
    {
        var app = new DesktopAppServices(log, startProcess: started.Add);

        Assert.True(app.OpenUrl(url));

        var command = Assert.Single(started);
        Assert.Equal("xdg-open", command.FileName);
        Assert.False(command.UseShellExecute);
        Assert.Equal(new[] { argument }, command.ArgumentList);
        // The address must travel in the argument list, where each entry reaches the program as
        // one argument. The plain argument string has to stay empty, since a start accepts only
        // one of the two.
        Assert.Equal("", command.Arguments);
    }

    /// <summary>
    /// The third case contains an http address but does not begin with one, so searching the text
    /// for "http" would not be enough to refuse it.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("-x http://example.com")]
    [InlineData("")]
    public void OtherAddressesAreRefusedWithOneLogLineAndNothingStarts(string url)
    {
        var app = new DesktopAppServices(log, startProcess: started.Add);

        Assert.False(app.OpenUrl(url));
        Assert.False(app.OpenUrl(url));

        Assert.Empty(started);
        string line = Assert.Single(log.Recent);
        Assert.Contains("only http and https", line, StringComparison.Ordinal);
    }

    [Fact]
    public void MissingOpenerIsOneLogLineNotACrash()
    {
        // This is the exception type that starting a process throws when the executable cannot be
        // found.
        var app = new DesktopAppServices(log, startProcess: _ => throw new Win32Exception(2, "No such file or directory"));

        Assert.False(app.OpenUrl("https://example.com/a"));
        Assert.False(app.OpenUrl("https://example.com/b"));

        // The two addresses differ, so the single line shows that the message is held back per
        // kind of failure and not per address.
        string line = Assert.Single(log.Recent);
        Assert.Contains("xdg-open could not be started", line, StringComparison.Ordinal);
    }

    [Fact]
    public void QuitRaisesTheFlagAndCallsTheProgramBack()
    {
        int calls = 0;
        var app = new DesktopAppServices(log, onQuit: () => calls++);
        app.Quit();
        Assert.True(app.QuitRequested);
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// Subject and text are joined by a line break; with an empty subject the text stands alone,
    /// without a blank first line.
    /// </summary>
    [Theory]
    [InlineData("Triform", "I won level 3!", "Triform\nI won level 3!")]
    [InlineData("", "just text", "just text")]
    public void SharePutsSubjectAndTextOnTheClipboard(string subject, string text, string clipboard)
    {
        string? got = null;
        new DesktopAppServices(log, setClipboard: t => got = t).Share(subject, text);
        Assert.Equal(clipboard, got);
    }

    [Fact]
    public void ShareWithoutAClipboardIsOneLogLine()
    {
        var app = new DesktopAppServices(log);
        app.Share("a", "b");
        app.Share("a", "b");
        // No clipboard delegate was given. Only lines with this message are counted, so other log
        // output would not disturb the check.
        Assert.Single(log.Recent, l => l.Contains("cannot share", StringComparison.Ordinal));
    }
}
