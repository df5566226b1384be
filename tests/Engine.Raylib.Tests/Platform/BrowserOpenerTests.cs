
/*
 * Hands file, ftp and javascript addresses to BrowserOpener.Open and checks that the context's log
 * ends up with exactly one error, which quotes the refused address.
 */
namespace Zorbel.Engine.Raylib.Tests.Platform;

public sealed class BrowserOpenerTests : IDisposable
{
    readonly EngineContext _context = EngineContext.Create();

    public void Dispose() => _context.Dispose();

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://example.org/x")]
    [InlineData("javascript:alert(1)")]
    public void Only_web_addresses_reach_the_browser(string address)
    {
        BrowserOpener.Open(new Uri(address), _context.Log);
        Assert.Contains($"Refused to open '{address}'", _context.Log.Errors.Single().Text);
    }
}
