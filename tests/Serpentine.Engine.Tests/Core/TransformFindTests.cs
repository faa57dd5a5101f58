/*
 * Checks that Transform.Find matches one whole child name per slash-separated step and gives null
 * once a step fails, so "Panel/Glow" does not skip over Label.
 */
using Serpentine.Engine.Testing;

namespace Serpentine.Engine.Tests.Core;

public class TransformFindTests
{
    [Theory]
    [InlineData("Panel", "Panel")]
    [InlineData("Panel/Label", "Label")]
    [InlineData("Panel/Label/Glow", "Glow")]
    [InlineData("Pane", null)]
    [InlineData("Panel/Glow", null)]
    [InlineData("Panel/", null)]
    [InlineData("", null)]
    public void A_path_names_one_child_at_each_step(string path, string? found)
    {
        using var host = TestHost.WithEmptyScene();
        var root = new SceneObject("Root");
        var panel = new SceneObject("Panel", root.transform);
        // Begins with the same letters as Panel, so a prefix match would be ambiguous.
        new SceneObject("Panelled", root.transform);
        var label = new SceneObject("Label", panel.transform);
        new SceneObject("Glow", label.transform);

        Assert.Equal(found, root.transform.Find(path)?.name);
    }
}
