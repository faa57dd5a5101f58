namespace Serpentine.Engine;

/// <summary>Facts about the running application and the few things it can ask of the platform.</summary>
public static class Application
{
    static EngineContext C => EngineContext.current;

    /// <summary>The per-user folder that holds saves, preferences and logs.</summary>
    public static string persistentDataPath => C.app.dataPath;
    public static string version => C.app.version;
    /// <summary>Two-letter ISO code of the system language, for example "en" or "tr".</summary>
    public static string systemLanguage => C.app.systemLanguage;
    /// <summary>True when the desktop has said it wants less animation; false when it has not answered or cannot say.</summary>
    public static bool desktopReducesMotion => C.app.desktopReducesMotion();
    /// <summary>The platform's speech service; one that is not available says nothing.</summary>
    public static ISpeech speech => C.app.speech;
    public static bool isHeadless => C.backend.isHeadless;

    public static int targetFrameRate
    {
        get => C.app.targetFrameRate;
        set
        {
            C.app.targetFrameRate = value;
            C.backend.SetTargetFrameRate(value);
        }
    }

    public static bool isQuitting => C.quitRequested;

    /// <summary>Asks the app to quit at the end of this frame; the quit lifecycle runs first.</summary>
    public static void Quit(string reason = "the game quit") => C.RequestQuit(reason);

    /// <summary>The text on the system's clipboard (null when there is none); set, it puts a text there.</summary>
    public static string? clipboardText
    {
        get => C.backend.ClipboardText();
        set => C.backend.SetClipboardText(value ?? "");
    }

    /// <summary>Opens a web page in the system's browser; the task answers whether a browser took it.</summary>
    public static Task<bool> OpenURL(string url) => C.backend.OpenUrl(url);
}
