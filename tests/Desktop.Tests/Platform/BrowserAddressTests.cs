/*
 * Pins down what BrowserAddress.TryMake does with an address before it goes to a browser. Web
 * addresses come back normalised, store addresses become web pages of the store, and the refused
 * ones give an empty address and a reason. One theory covers each outcome, and the exact wording
 * of the reasons is part of the check.
 */
namespace BottleShoot.Desktop.Tests;

public class BrowserAddressTests
{
    /// <summary>
    /// A bare host gains its final slash, outer blanks are trimmed and an inner space becomes %20.
    /// The query of a market address is carried over whole, so 'hl=en' survives next to the id.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/page?a=1&b=2", "https://example.com/page?a=1&b=2")]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("market://details?id=com.studio.bottleshoot", "https://play.google.com/store/apps/details?id=com.studio.bottleshoot")]
    [InlineData("market://details?id=com.a.b&hl=en", "https://play.google.com/store/apps/details?id=com.a.b&hl=en")]
    [InlineData("market://search?q=pub:Studio", "https://play.google.com/store/search?q=pub:Studio")]
    [InlineData("  https://example.com/a b  ", "https://example.com/a%20b")]
    public void WebAndStoreAddressesBecomeWebPages(string url, string expected)
    {
        Assert.True(BrowserAddress.TryMake(url, out var address, out var problem), problem);
        Assert.Equal(expected, address);
    }

    [Theory]
    [InlineData("file:///etc/passwd", "only http, https and market addresses are opened, not 'file'")]
    [InlineData("javascript:alert(1)", "only http, https and market addresses are opened, not 'javascript'")]
    [InlineData("ftp://example.com", "only http, https and market addresses are opened, not 'ftp'")]
    [InlineData("market://launch?id=x", "the store address kind 'launch' has no web page")]
    [InlineData("example.com", "it is not an absolute address")]
    [InlineData("", "it is not an absolute address")]
    public void OtherAddressesAreRefused(string url, string expected)
    {
        Assert.False(BrowserAddress.TryMake(url, out var address, out var problem));
        Assert.Equal("", address);
        Assert.Equal(expected, problem);
    }
}
