/*
 * Guards that drawing gives the same pixels on each run. One test hashes a fixed sample of
 * pictures against a pinned value; the other draws a board with two separate providers and
 * compares them. The providers get no cache folder, so the pixels are drawn and not read from
 * disk.
 */
using Serpentine.Game;
using System.Security.Cryptography;
using Serpentine.Content.Art;

namespace Serpentine.Content.Tests.Art;

public sealed class DeterminismTests
{
    /// <summary>Pictures without text, so that the hash does not depend on the fonts of a machine.</summary>
    static readonly string[] Sample =
    [
        "Images/Avatars/avatar_01", "Images/Avatars/avatar_39", "Images/Avatars/avatar_42", "Images/Game/Stones/pieces_01",
        "Achievements/Icons/01", "Achievements/Icons/40", "Images/Game/Boards/Classic/Dice/dice_6",
        "Images/Screens/DailyRewardScreen/chest_01", "Images/UI/diamond", "Images/UI/button_green",
    ];

    const string PinnedHash = "DAF91CBB0C0D02D6DC1DEE4611B53CCDB50B542FF5491C04AEE9E317803D858E";

    /// <summary>
    /// Pixels are hashed in the order of the sample, so reordering, adding or removing a path
    /// changes the result as much as a changed painter does.
    /// </summary>
    static string Hash(ArtProvider art)
    {
        using var sha = SHA256.Create();
        foreach (var path in Sample)
        {
            var t = Assert.IsType<Texture2D>(art.Load(path, typeof(Texture2D)));
            sha.TransformBlock(t.pixels, 0, t.pixels.Length, null, 0);
        }
        // The hash can be read only after a final block, here an empty one.
        sha.TransformFinalBlock([], 0, 0);
        return Convert.ToHexString(sha.Hash!);
    }

    [Fact]
    public void A_sample_of_pictures_has_the_pinned_pixels()
    {
        var hash = Hash(new ArtProvider(BoardTables.All, AchievementIcons.Names));
        Assert.True(hash == PinnedHash, $"the sample hashes to {hash}; when a painter changed on purpose, raise the generator version and pin the new hash");
    }

    [Fact]
    public void Two_providers_draw_the_same_board()
    {
        var a = (Sprite)new ArtProvider(BoardTables.All, AchievementIcons.Names).LoadAll("Images/Game/Boards/Viking/Board", typeof(Sprite))[0];
        var b = (Sprite)new ArtProvider(BoardTables.All, AchievementIcons.Names).LoadAll("Images/Game/Boards/Viking/Board", typeof(Sprite))[0];

        // Were the texture shared between providers, equal pixels would prove nothing.
        Assert.NotSame(a.texture, b.texture);
        Assert.Equal(a.texture.pixels, b.texture.pixels);
    }
}
