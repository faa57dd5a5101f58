/*
 * Exercises the saved match on disk, which is made of a setup file and a state file that must both
 * be present, readable and in agreement. Tests open a TestHost with its own data folder, write a
 * good pair through WritePair, then remove or overwrite one file and ask SaveSystem what it makes
 * of the rest. The setup travels through the static GameInitializeData.instance, so that field is
 * shared state which each test sets before it saves.
 */
using Serpentine.Engine;
using Serpentine.Engine.Testing;
using Serpentine.Game.Serialization;

namespace Serpentine.Game.Tests.Persistence;

/// <summary>The match save files are read, tested and deleted only as a pair.</summary>
public class SaveSystemFileTests
{
    static void WritePair(GameInitializeData setup, SaveData state)
    {
        // Saving the setup takes no argument and reads this static field, so the assignment must
        // come first. The field still holds the setup afterwards, so a test of loading has to
        // replace it.
        GameInitializeData.instance = setup;
        SaveSystem.GameInitializeDataToFile();
        SaveSystem.SaveDataToSaveFile(state);
    }

    [Fact]
    public void A_valid_pair_is_a_save_and_loading_it_replaces_the_setup_and_restores_the_game_speed()
    {
        using var host = new TestHost();
        GameSettings.GameSpeed = 3;
        WritePair(RecordsFixture.Setup(2), RecordsFixture.State(2));
        Assert.Equal(Path.Combine(host.dataPath, "GameSave.dat"), SaveSystem.GetSaveFileAbsPath());
        Assert.Equal(Path.Combine(host.dataPath, "GameInitializeSave.dat"), SaveSystem.GetGameInitializeDataAbsPath());
        Assert.True(SaveSystem.SaveFileExists());

        // An almost blank setup takes the place of the saved one, so the values compared below can
        // only have come from the file.
        GameInitializeData.instance = new GameInitializeData { isNewGame = false };
        SaveSystem.LoadGameInitializeData();
        Assert.Equal(Mirror.Print(RecordsFixture.Setup(2)), Mirror.Print(GameInitializeData.instance));
        // Nothing in the test sets the time scale itself; loading has to apply the stored game
        // speed of 3.
        Assert.Equal(3, Time.timeScale);

        SaveSystem.DeleteSave();
        // The whole folder must be empty, so any companion file written beside the pair has to go
        // too.
        Assert.Empty(Directory.GetFiles(host.dataPath));
    }

    [Theory]
    [InlineData("GameSave.dat")]
    [InlineData("GameInitializeSave.dat")]
    public void One_file_alone_is_no_save_and_is_left_in_place(string kept)
    {
        using var host = new TestHost();
        WritePair(RecordsFixture.Setup(2), RecordsFixture.State(2));
        // Deletes the partner of the file named by the parameter, leaving that one alone in the
        // folder.
        File.Delete(Path.Combine(host.dataPath, kept == "GameSave.dat" ? "GameInitializeSave.dat" : "GameSave.dat"));
        Assert.False(SaveSystem.SaveFileExists());
        // Deleting works on a complete pair, so a lone file must survive this call.
        SaveSystem.DeleteSave();
        Assert.True(File.Exists(Path.Combine(host.dataPath, kept)));
    }

    /// <summary>
    /// Each row replaces one file of a good two-seat pair: with nothing, with a record cut at 100
    /// bytes, with a three-seat state, with a record of another kind, and with two well-formed
    /// states holding a bad value. With two seats the valid active players are 0 and 1, so 2 is out
    /// of range.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedPairs => new()
    {
        { "GameSave.dat", [] },
        { "GameSave.dat", SaveDataRecord.Write(RecordsFixture.State(2))[..100] },
        { "GameSave.dat", SaveDataRecord.Write(RecordsFixture.State(3)) },
        { "GameInitializeSave.dat", RecordsFixture.UserBytes() },
        { "GameSave.dat", SaveDataRecord.Write(Changed(s => s.activePlayer = 2)) },
        { "GameSave.dat", SaveDataRecord.Write(Changed(s => s.playerList[0].stoneData.routePosition = 101)) },
    };

    static SaveData Changed(Action<SaveData> change)
    {
        var state = RecordsFixture.State(2);
        change(state);
        return state;
    }

    [Theory]
    [MemberData(nameof(DamagedPairs))]
    public void A_damaged_pair_is_no_save_and_both_files_are_kept_aside_with_one_log_line(string damaged, byte[] bytes)
    {
        using var host = new TestHost();
        WritePair(RecordsFixture.Setup(2), RecordsFixture.State(2));
        File.WriteAllBytes(Path.Combine(host.dataPath, damaged), bytes);

        // The check itself has a side effect: on finding the damage it renames both files, the
        // intact one included, and logs once.
        Assert.False(SaveSystem.SaveFileExists());
        Assert.Single(host.log);
        Assert.True(File.Exists(SaveSystem.GetSaveFileAbsPath() + ".bad") && File.Exists(SaveSystem.GetGameInitializeDataAbsPath() + ".bad"));
        Assert.False(File.Exists(SaveSystem.GetSaveFileAbsPath()) || File.Exists(SaveSystem.GetGameInitializeDataAbsPath()));
        // With both files moved aside, a second check finds nothing to read and must again answer
        // no.
        Assert.False(SaveSystem.SaveFileExists());
    }

    [Fact]
    public void Saving_without_a_setup_logs_the_error_and_quits()
    {
        using var host = new TestHost();
        host.ExpectLogError("game initialize data is null");
        GameInitializeData.instance = null;
        // A missing setup is reported through the log and the quitting flag, not by an exception,
        // and no setup file may be left behind.
        SaveSystem.GameInitializeDataToFile();
        Assert.Contains("Error: Error when saving game initialize data to file, game initialize data is null.", host.log);
        Assert.True(Application.isQuitting);
        Assert.False(File.Exists(SaveSystem.GetGameInitializeDataAbsPath()));
    }
}
