using Serpentine.Engine.Raylib.Text;

namespace Serpentine.Engine.Raylib.Tests;

/// <summary>The machine's Noto fonts (fonts-noto-core and fonts-noto-cjk), shared by a test class.</summary>
public sealed class InstalledFonts : IDisposable
{
    internal FontSet fonts { get; } = new(FontLocator.ForThisMachine(null));
    internal HarfBuzzShaper shaper => new(fonts);

    public void Dispose() => fonts.Dispose();
}
