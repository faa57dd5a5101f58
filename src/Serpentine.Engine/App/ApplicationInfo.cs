namespace Serpentine.Engine;

/// <summary>The settings an engine is started with.</summary>
public sealed class ApplicationInfo
{
    public string dataPath = Path.Combine(Path.GetTempPath(), "serpentine-data");
    public string version = "0.0.0";
    public string systemLanguage = "en";
    public int targetFrameRate = 60;
    /// <summary>Whether the desktop asks programs for less motion, as far as it has answered yet.</summary>
    public Func<bool> desktopReducesMotion = () => false;
    public ISpeech speech = NoSpeech.instance;
    /// <summary>How much larger than designed the player wants every text (1 as designed), read as each text is drawn.</summary>
    public Func<float> textScale = () => 1f;
    /// <summary>Whether the player wants every text in the strongest contrast, read as each text is drawn.</summary>
    public Func<bool> highContrast = () => false;
}
