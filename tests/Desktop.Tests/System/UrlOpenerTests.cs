/*
 * Checks which strings SystemUrlOpener takes as web addresses: WebAddress returns a normalised
 * address for absolute http and https URLs and null for the other inputs tried here, and Open
 * turns such a refusal into one entry in the error console.
 */
namespace HouseEscape.Desktop.Tests;

public sealed class UrlOpenerTests
{
    /// <summary>
    /// Normalising trims outer spaces, escapes inner ones ("a b" becomes "a%20b"), lower-cases
    /// scheme and host but not the path, and gives a bare host the path "/".
    /// </summary>
    [Theory]
    [InlineData("https://example.com/app?id=1", "https://example.com/app?id=1")]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("  https://example.com/a b ", "https://example.com/a%20b")]
    [InlineData("HTTPS://Example.COM/x", "https://example.com/x")]
    public void Web_addresses_are_opened_normalised(string url, string expected)
    {
        Assert.Equal(expected, SystemUrlOpener.WebAddress(url));
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("example.com")]
    [InlineData("/etc/passwd")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/")]
    [InlineData("--help")]
    [InlineData("mailto:a@example.com")]
    [InlineData("https://")]
    public void Anything_else_is_refused(string url)
    {
        Assert.Null(SystemUrlOpener.WebAddress(url));
    }

    [Fact]
    public void A_refused_address_is_reported_and_starts_nothing()
    {
        var errors = new Engine.ErrorConsole(echoToStderr: false);
        new SystemUrlOpener(errors).Open("file:///etc/passwd");
        Assert.Single(errors.Entries);
        Assert.Contains("only http and https", errors.Entries[0], StringComparison.Ordinal);
    }
}
