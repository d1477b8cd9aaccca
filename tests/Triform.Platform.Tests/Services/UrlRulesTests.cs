using Triform.Platform.Services;

namespace Triform.Platform.Tests.Services;

public class UrlRulesTests
{
    [Theory]
    [InlineData("https://example.com/privacy", true)]
    [InlineData("http://example.com", true)]
    [InlineData("HTTPS://Example.com/Store?id=1&x=2", true)]
    [InlineData("https://example.com/a b", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:someone@example.com", false)]
    [InlineData("ftp://example.com/file", false)]
    [InlineData("market://details?id=game", false)]
    [InlineData("/privacy", false)]
    [InlineData("example.com", false)]
    [InlineData("http://", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void OnlyHttpAndHttpsAddressesWithAHostAreWebAddresses(string? url, bool accepted)
    {
        Assert.Equal(accepted, UrlRules.IsWebAddress(url));
        // The null row is passed on purpose; the "!" only quiets the compiler.
        Assert.Equal(accepted, new RecordingAppServices().OpenUrl(url!));
    }
}
