/*
 * Pins two avatars by id, name and exact picture: id and name must map to each other both ways,
 * and the SHA-256 of the loaded texture's pixels must equal a stored hash.
 */
using System.Security.Cryptography;
using Serpentine.Content.Art;
using Serpentine.Game;

namespace Serpentine.Content.Tests.Art;

public sealed class NamedArtTests
{
    static string PixelHash(string path) =>
        Convert.ToHexString(SHA256.HashData(Assert.IsType<Texture2D>(new ArtProvider(BoardTables.All, AchievementIcons.Names).Load(path, typeof(Texture2D))).pixels));

    // Achievements look for these two characters by their ids.
    [Theory]
    [InlineData(38, "blue demon", "BE9426A18DF7A97ED0F35B77AD6FDB3ACC7786D4FB3CDB62B17D7D3113537AA0")]
    [InlineData(41, "fox mask", "BFAA143B8BA5712D1EEEBE5A87EF323FEAFCA66B269B5F874A6E54572779CA94")]
    public void The_characters_an_achievement_looks_for_keep_their_ids_and_pictures(int id, string name, string pixels)
    {
        Assert.Equal(name, AvatarPainter.NameOf(id));
        Assert.Equal(id, AvatarPainter.IdOf(name));
        // File names count from one in two digits, so id 38 is loaded as avatar_39.
        var hash = PixelHash($"Images/Avatars/avatar_{id + 1:D2}");
        Assert.True(hash == pixels, $"avatar {id} hashes to {hash}");
    }
}
