namespace Serpentine.Engine.Raylib.Tests;

public sealed class WebUrlTests
{
    [Theory]
    [InlineData("https://example.com/app?id=1&ref=menu", "https://example.com/app?id=1&ref=menu")]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("  https://example.com/a b  ", "https://example.com/a%20b")]
    [InlineData("HTTPS://Example.COM/Path", "https://example.com/Path")]
    [InlineData("https://example.com/\"&calc.exe&\"", "https://example.com/%22&calc.exe&%22")]
    [InlineData("https://example.com/`id`", "https://example.com/%60id%60")]
    public void Plain_web_addresses_are_opened_in_their_escaped_form(string url, string opened)
    {
        Assert.True(WebUrl.TryNormalize(url, out var normalized));
        Assert.Equal(opened, normalized);
    }

    [Theory]
    [InlineData("")]
    [InlineData("example.com")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/file")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("https://example.com/'; rm -rf ~; '")]
    [InlineData("https://user:secret@example.com/")]
    public void Anything_else_is_refused(string url)
    {
        Assert.False(WebUrl.TryNormalize(url, out _));
    }
}
