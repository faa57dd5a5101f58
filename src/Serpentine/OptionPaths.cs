namespace Serpentine;

/// <summary>
/// The files and folders named on the command line, looked at before anything starts: a name that
/// cannot be what its option needs is the player's mistake (exit code 2).
/// </summary>
public static class OptionPaths
{
    public static DataFolder.Problem? Check(AppOptions options) =>
        options.resourcesDir is { } resources && !Directory.Exists(resources) ? new(2, $"the resources folder {resources} {NotAFolder(resources)}")
        : options.screenshot is { } shot && Directory.Exists(shot) ? new(2, $"the screenshot {shot} is a folder, not a file name")
        : options.frameLog is { } frames && Directory.Exists(frames) ? new(2, $"the frame log {frames} is a folder, not a file name")
        : null;

    static string NotAFolder(string path) => File.Exists(path) ? "is a file" : Path.Exists(path) ? "is not a folder" : "does not exist";
}
