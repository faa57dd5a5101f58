using Serpentine.Game.Serialization;

namespace Serpentine.Game;

/// <summary>The profile, loaded once on first use and shared in place by every caller.</summary>
public sealed class User
{
    static readonly PerEngine<User> _instance = new(() => new User());

    readonly UserData _userData = UserSystem.LoadUserData();

    public static User Instance => _instance.value;

    public UserData GetUserData() => _userData;

    public void SaveUserData() => UserSystem.SaveUserData(_userData);

    /// <summary>The profile file in the data folder.</summary>
    public static class UserSystem
    {
        public const string filePath = "/UserSave.dat";

        public static string absFilePath => RecordFile.InDataFolder(filePath);

        public static bool UserFileExists() => File.Exists(absFilePath);

        /// <summary>
        /// The stored profile, or a new one when there is none or it is unusable. A new player's profile
        /// is stored at once, so that the random avatar it was given stays from one start to the next;
        /// one made in place of an unusable file is not, the file kept aside as it was.
        /// </summary>
        public static UserData LoadUserData()
        {
            var newPlayer = !UserFileExists() && !File.Exists(absFilePath + AtomicFile.BackupSuffix);
            if (RecordFile.TryRead(absFilePath, UserDataRecord.Read, out var data))
                return data;
            var made = UserData.CreateNew();
            if (newPlayer)
                SaveToFile(made);
            return made;
        }

        public static void SaveToFile(UserData userData) => RecordFile.Write(absFilePath, UserDataRecord.Write(userData));

        public static void SaveUserData(UserData userData) => SaveToFile(userData);
    }
}
