using Serpentine.Game.Serialization;

namespace Serpentine.Game;

/// <summary>
/// The workshop board of the saved match, in a file of its own beside the save ("GameSave.board", its
/// name and share code as a kept board's file has them), so that the save's own files keep the bytes they have always had and a resumed match
/// finds its board. Written when a match starts (and removed when it is on a theme's board), deleted
/// with the save.
/// </summary>
public static class WorkshopMatchFile
{
    public const string FILE_NAME = "GameSave.board";

    public static string PathOf() => RecordFile.InDataFolder(FILE_NAME);

    /// <summary>Keeps the new match's board, or removes the last match's: a file left over must never change another match's board.</summary>
    public static void Keep(GameInitializeData setup)
    {
        var path = PathOf();
        // no backup of an older match's board may stand in for this one's
        Engine.AtomicFile.Delete(path);
        if (setup.workshopBoard is { } board)
            RecordFile.Write(path, WorkshopStore.FileText(setup.workshopName, board));
    }

    /// <summary>Gives a resumed setup the board kept beside its save; a file that does not fit the save's theme is logged and not used.</summary>
    public static void Restore(GameInitializeData setup)
    {
        setup.workshopBoard = null;
        setup.workshopName = "";
        if (!RecordFile.TryRead(PathOf(), bytes => WorkshopStore.Parse(0, bytes), out var kept))
            return;
        if (kept.board.theme != setup.boardTheme)
        {
            Log.Warning($"the saved match's workshop board is of {kept.board.theme}, its setup of {setup.boardTheme}: the theme's own board is played");
            return;
        }
        (setup.workshopBoard, setup.workshopName) = (kept.board, kept.name);
    }

    /// <summary>Deletes the file with its backup (the caller has worked out its path on the main loop).</summary>
    public static void Delete(string path) => Engine.AtomicFile.Delete(path);
}
