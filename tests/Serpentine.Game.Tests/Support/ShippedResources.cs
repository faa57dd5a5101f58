using Serpentine.Engine.Testing;

namespace Serpentine.Game.Tests.Support;

/// <summary>The resource folder shipped beside the game (the localisation table), read as the executable reads it.</summary>
public static class ShippedResources
{
    public static readonly string folder = Path.Combine(AppContext.BaseDirectory, "Resources");

    public static TestHost WithShippedResources(this TestHost host)
    {
        host.engine.resources.AddProvider(new DiskResourceProvider(folder));
        return host;
    }
}
