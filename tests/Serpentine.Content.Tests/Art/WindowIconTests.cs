using System.Xml.Linq;
using Serpentine.Content.Art;

namespace Serpentine.Content.Tests.Art;

public sealed class WindowIconTests
{
    [Fact]
    public void The_scalable_icon_is_a_whole_svg_document_at_the_largest_size_with_the_tile_ladder_and_snake()
    {
        using var svg = new MemoryStream();
        WindowIconPainter.DrawScalable(svg);
        // a canvas not finished before the stream is read leaves the document unclosed
        var root = XDocument.Parse(System.Text.Encoding.UTF8.GetString(svg.ToArray())).Root!;
        Assert.Equal("svg", root.Name.LocalName);
        Assert.Equal("512", root.Attribute("width")?.Value);
        Assert.Equal("512", root.Attribute("height")?.Value);
        var colours = root.Descendants().SelectMany(e => e.Attributes()).Select(a => a.Value.ToUpperInvariant()).ToHashSet();
        // the snake's green and the ladder's gold are drawn, the sky is a gradient
        Assert.Contains("#4CC23E", colours);
        Assert.Contains("#F2C030", colours);
        Assert.Contains(root.Descendants(), e => e.Name.LocalName == "linearGradient");
    }
}
