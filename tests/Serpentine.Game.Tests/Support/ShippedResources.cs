using System.Text.Json;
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

    /// <summary>The shipped localisation table as it lies on disk.</summary>
    public static LocalizationJSON LocalizationTable() =>
        JsonSerializer.Deserialize<LocalizationJSON>(File.ReadAllText(Path.Combine(folder, "Localization", "localizationJSON.json")), new JsonSerializerOptions { IncludeFields = true })!;
}
