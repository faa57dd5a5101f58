using Serpentine.Engine;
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

        /// <summary>The stored profile, or a new one (not written) when there is none or it is unusable.</summary>
        public static UserData LoadUserData() =>
            RecordFile.TryRead(absFilePath, UserDataRecord.Read, out var data) ? data : UserData.CreateNew();

        public static void SaveToFile(UserData userData) => RecordFile.Write(absFilePath, UserDataRecord.Write(userData));

        public static void SaveUserData(UserData userData) => SaveToFile(userData);
    }
}
