/*
 * Plays random matches one after another on a single host, then checks that what the achievements
 * hold survives a restart. Play sets up and drives one match, and CheckInvariants runs at each
 * change of the active player and once after the end. The set of completed achievements is shared
 * by all matches, so a completion lost in a later match is noticed. AchievementState turns the
 * state into text before quitting and again on a fresh host over the same folder, and the two
 * texts must be equal.
 */
using Serpentine.Engine.Testing;
using Serpentine.Game.Tests.Support;
using static Serpentine.Game.BoardInfo;
using static Serpentine.Game.GameManager.Player;

namespace Serpentine.Game.Tests.Achievements;

/// <summary>
/// Hundreds of matches through the real turn loop and stones, on random boards with random seats,
/// house rules and speeds, with the achievements' invariants checked at every turn.
/// </summary>
public sealed class AchievementSoakTests
{
    /// <summary>
    /// At a third of a second per frame, the frame limit allows about 66,667 s of game time, so it
    /// stops only a match that hangs.
    /// </summary>
    const int Matches = 500;
    const float FrameSeconds = 1f / 3f;
    const int MaxFramesPerMatch = 200_000;

    [Fact]
    public void Five_hundred_random_matches_keep_every_achievement_sound_and_stored()
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "serpentine-tests", Guid.NewGuid().ToString("N"));
        try
        {
            string inMemory;
            using (var host = new TestHost(dataDir: dataDir, persistentPrefs: true).WithShippedResources())
            {
                host.engine.drawFrames = false;
                host.Register(MatchSceneBuilder.SCENE_INDEX, "Match", () => MatchSceneBuilder.Build(withInterface: false));
                TutorialInfo.TutorialCompleted = true;
                // Both generators have fixed seeds: this one draws the set-up of each match, the
                // other serves the game's own draws. Adding or removing a draw shifts all the
                // later ones and so changes which matches are played.
                var random = new Random(2024);
                GameUtilities.random = new Random(99);
                var completed = new HashSet<Achievement>();
                for (var match = 0; match < Matches; match++)
                    Play(host, random, match, completed);
                // The text is taken while the first host is alive, because the achievements are
                // shared instances that read the preferences of the running host.
                inMemory = AchievementState();
                // the matches reach every achievement a match can complete, but the ones of many squares and avatars
                Assert.True(completed.Count >= 30, $"only {completed.Count} achievements were completed: the hooks are not heard");
                host.engine.Quit();
            }
            // This host is disposed at the end of the try block, before the finally block deletes
            // the folder it uses.
            using var fresh = new TestHost(dataDir: dataDir, persistentPrefs: true).WithShippedResources();
            Assert.Equal(inMemory, AchievementState());
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    static void Play(TestHost host, Random random, int match, HashSet<Achievement> completed)
    {
        // Rules, seats and themes are all set before the scene loads. Upper bounds of Next are
        // exclusive, so the speed is 1 to 3 and the number of seats 2 to 4.
        GameSettings.OverRollToWin = random.Next(2) == 0;
        GameSettings.BounceBack = random.Next(2) == 0;
        GameSettings.KeepRolling6 = random.Next(2) == 0;
        GameSettings.AutoPlay = random.Next(2) == 0;
        GameSettings.StartingRoll = (GameSettings.StartingRollType)random.Next(3);
        GameSettings.GameSpeed = random.Next(1, 4);
        var seats = random.Next(2, 5);
        // About one seat in three is a computer. ToArray fixes the draw; left lazy, the query
        // would draw new types each time it is enumerated below, and names, types and avatars
        // could disagree in length or content.
        var types = Enumerable.Range(0, seats).Select(_ => random.Next(3) == 0 ? PlayerType.COMPUTER : PlayerType.HUMAN).ToArray();
        GameInitializeData.instance = new GameInitializeData
        {
            playerNames = types.Select((_, i) => "P" + i).ToArray(),
            playerTypes = types,
            boardTheme = (BoardTheme)random.Next(8),
            diceTheme = (BoardTheme)random.Next(8),
            // the two avatars of the demon duel come up often
            avatars = types.Select(_ => random.Next(4) == 0 ? 38 + 3 * random.Next(2) : random.Next(48)).ToArray(),
            stones = types.Select((_, i) => i).ToArray(),
            isNewGame = true,
            gameType = (GameInitializeData.GameType)random.Next(3),
        };
        host.Load(MatchSceneBuilder.SCENE_INDEX);
        host.Step(1, FrameSeconds);
        var manager = GameManager.instance!;
        manager.handicapComputerSeats = false;
        // The handler runs inside the host's step, so a broken invariant fails the test at the
        // turn where it appears, with the match number in the message.
        manager.activePlayerChanged += (_, _) => CheckInvariants(completed, match);
        for (var frame = 0; !manager.IsGameFinished; frame++)
        {
            Assert.True(frame < MaxFramesPerMatch, $"match {match} did not end");
            // Only a human seat needs a roll from here, and only while the game waits, no die is
            // rolling and the button is active. Computer seats are left to the game's own loop.
            var seat = manager.ActivePlayer;
            if (manager.playerList[seat].playerType == PlayerType.HUMAN && manager.state == GameManager.States.WAITING
                && !manager.isRolling && manager.rollDiceButton!.activeSelf)
                manager.HumanRollDice();
            // All stones count as tapped in every frame, so a match with AutoPlay off does not
            // stall waiting for a hand to move a stone.
            foreach (var player in manager.playerList)
                player.stone!.isTapped = true;
            host.Step(1, FrameSeconds);
        }
        // The winning move can complete achievements with no change of player after it, so the
        // state is checked once more.
        CheckInvariants(completed, match);
    }

    // A completed achievement stays completed, and no stage is stored beyond the maximum of an achievement that stops there.
    static void CheckInvariants(HashSet<Achievement> completed, int match)
    {
        foreach (var a in AchievementUtilities.achievementPool)
        {
            // The raw preference is read, since CurrentStage brings a damaged value back into
            // range and would hide a bad write. The two excepted achievements go on counting past
            // their maximum: 30 diamonds are stored as 30 of 25.
            var stored = Prefs.GetInt(a.ACHIEVEMENT_STRING + "_currentStage");
            if (a is not (ForTheHoardAchievement or LoyaltyPaysAchievement))
                Assert.True(stored <= a.MAX_STAGE, $"match {match}: {a.ACHIEVEMENT_STRING} stored {stored} of {a.MAX_STAGE}");
            Assert.True(stored >= 0, $"match {match}: {a.ACHIEVEMENT_STRING} stored {stored}");
            // Adding an achievement again changes nothing in the set. One that is in the set but
            // no longer complete has lost its completion, and the message gives the stage it fell
            // back to.
            if (a.IsCompleted())
                completed.Add(a);
            else
                Assert.False(completed.Contains(a), $"match {match}: {a.ACHIEVEMENT_STRING} went back to {a.CurrentStage} of {a.MAX_STAGE}");
        }
    }

    /// <summary>Everything the achievements read, as one text: stages, announcements, histories and flags.</summary>
    static string AchievementState()
    {
        // Plain text, one entry per line, lets a failed comparison point at the first difference.
        // New stored state has to be added here, or the restart check will not see it.
        var lines = new List<string>();
        foreach (var a in AchievementUtilities.achievementPool)
            lines.Add($"{a.ACHIEVEMENT_STRING} {a.CurrentStage} {a.IsCompleted()} {a.CompletePopupShown}");
        for (var seat = 0; seat < Achievement.SEAT_COUNT; seat++)
            lines.Add(string.Join(" ", seat,
                OddOneOutAchievement.Instance.GetHistory(seat), WereEvenAchievement.Instance.GetHistory(seat), OneForwardTwoBackAchievement.Instance.GetHistory(seat),
                FirstComeFirstServedAchievement.Instance.GetFailHistory(seat), JustSnakesNoLaddersAchievement.Instance.GetLadderStatus(seat),
                RaTheGodOfSunAchievement.Instance.GetSnakeStatus(seat), ToValhallaAchievement.Instance.GetSnakeStatus(seat),
                TheBellyOfJormungandrAchievement.Instance.GetSnakeStatus(seat), BreakingTheCurseAchievement.Instance.GetLander(seat), UnluckyNoAchievement.Instance.GetLander(seat)));
        lines.Add("last starter " + TheTortoiseAndTheHareAchievement.Instance.GetLastStarter());
        lines.Add("Greek " + string.Join("", HoplitesAchievement.Instance.GetLandingStatuses().Select(b => b ? 1 : 0)));
        lines.Add("Space " + string.Join("", RocketManAchievement.Instance.GetLandingStatuses().Select(b => b ? 1 : 0)));
        foreach (var theme in Enum.GetValues<BoardTheme>())
            lines.Add($"{theme} {DiceDiceBabyAchievement.Instance.GetDiceUsedStatus(theme)} {MasterOfAllAchievement.Instance.GetBoardCompletionStatus(theme)}");
        // Covers the avatar numbers 0 to 47, the same range from which Play draws.
        for (var avatar = 0; avatar < 48; avatar++)
            lines.Add($"avatar {avatar} {ManyFacesAchievement.Instance.GetAvatarUsedStatus(avatar)}");
        return string.Join("\n", lines);
    }
}
