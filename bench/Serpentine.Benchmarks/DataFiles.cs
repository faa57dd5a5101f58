namespace Serpentine.Benchmarks;

/// <summary>
/// The files at the top of a data folder (preferences, saves, statistics; the picture cache below it
/// is left alone), to put back before each run so that every run starts as the first measured one did.
/// </summary>
internal sealed class DataFiles
{
    readonly string _folder;
    readonly Dictionary<string, byte[]> _files;

    DataFiles(string folder, Dictionary<string, byte[]> files) => (_folder, _files) = (folder, files);

    public static DataFiles Of(string folder) =>
        new(folder, Directory.GetFiles(folder).ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes));

    public void PutBack()
    {
        foreach (var file in Directory.GetFiles(_folder))
            if (!_files.ContainsKey(Path.GetFileName(file)))
                File.Delete(file);
        foreach (var (name, bytes) in _files)
            File.WriteAllBytes(Path.Combine(_folder, name), bytes);
    }
}
