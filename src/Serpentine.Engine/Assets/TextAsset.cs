namespace Serpentine.Engine;

/// <summary>A text resource (JSON, CSV, plain text).</summary>
public sealed class TextAsset : Asset
{
    public TextAsset(string name, string text)
    {
        this.name = name;
        this.text = text;
    }

    public string text { get; }
}
