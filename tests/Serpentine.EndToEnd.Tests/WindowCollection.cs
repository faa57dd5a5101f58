namespace Serpentine.EndToEnd.Tests;

/// <summary>The tests that open windows on the one test display run one after another, so keys reach the window meant.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection
{
    public const string Name = "window";

    public static void RequireDisplay() =>
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "window tests need DISPLAY (scripts/test.sh starts Xvfb)");
}
