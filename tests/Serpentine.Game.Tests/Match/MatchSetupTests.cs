/*
 * Checks how a new match hands out avatars by calling MatchOptions.Setup repeatedly for several
 * seatings, with no scene loaded. Twelve avatar pictures are supplied from memory so that there is
 * a pool to draw from.
 */
using Serpentine.Engine.Testing;
using Serpentine.Game.Tests.Support;
using static Serpentine.Game.GameManager.Player.PlayerType;

namespace Serpentine.Game.Tests.Match;

public sealed class MatchSetupTests
{
    public static TheoryData<GameManager.Player.PlayerType[]> Seats => new()
    {
        new[] { HUMAN, COMPUTER },
        new[] { COMPUTER, COMPUTER, COMPUTER, COMPUTER },
        new[] { HUMAN, COMPUTER, HUMAN, COMPUTER },
    };

    [Theory]
    [MemberData(nameof(Seats))]
    public void Every_seat_of_a_new_match_has_its_own_avatar_and_people_keep_theirs_in_seat_order(GameManager.Player.PlayerType[] seats)
    {
        using var host = new TestHost();
        var pictures = new MemoryResources();
        for (var id = 1; id <= 12; id++)
            pictures.Sprite($"{GameUtilities.AVATARS_PATH}/avatar_{id:D2}");
        EngineContext.current.resources.AddProvider(pictures);
        var computerAvatars = new HashSet<int>();
        // Computer avatars are drawn, so one setup proves little. Twenty setups per seating check
        // that no two seats ever share an avatar, and gather enough draws to show variety.
        for (var match = 0; match < 20; match++)
        {
            var avatars = MatchOptions.Setup(BoardInfo.BoardTheme.Classic, seats, []).avatars;
            Assert.Equal(seats.Length, avatars.Distinct().Count());
            // Ids count from 0 although the pictures count from 01, so twelve pictures give 0 to
            // 11.
            Assert.All(avatars, id => Assert.InRange(id, 0, 11));
            for (var seat = 0; seat < seats.Length; seat++)
                if (seats[seat] == HUMAN)
                    Assert.Equal(seat, avatars[seat]);
                else
                    computerAvatars.Add(avatars[seat]);
        }
        Assert.True(computerAvatars.Count > 2, "computers are drawn from the whole pool");
    }
}
