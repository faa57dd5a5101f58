/*
 * Checks the --open option from parsing to the visible screen. Each case parses the arguments,
 * lets GameStartup.Configure prepare the engine and name the scene, loads that scene and looks for
 * an object that belongs to the requested screen. An unknown name must fail in parsing, before any
 * engine is needed.
 */
using Serpentine.Engine.Testing;
using Serpentine.Game.Tests.Support;

namespace Serpentine.Game.Tests.Startup;

/// <summary>"--open" starts in the scene or the match overlay asked for, for looking at it from scripts.</summary>
public sealed class OpenScreenTests
{
    /// <summary>
    /// Each row gives the option's value, the scene it must start in and the name of an object that
    /// must be active there. Several overlays share one scene, so the scene index alone can't tell
    /// them apart.
    /// </summary>
    public static TheoryData<string, int, string> Screens => new()
    {
        { DeveloperOptions.ACHIEVEMENTS, SceneChanger.ACHIEVEMENTS_SCENE, "AchievementsScreen" },
        { DeveloperOptions.MATCH_EXIT, SceneChanger.GAME_SCENE, "ExitScreen" },
        { DeveloperOptions.MATCH_SETTINGS, SceneChanger.GAME_SCENE, "SettingsScreen" },
        { DeveloperOptions.MATCH_UNDO, SceneChanger.GAME_SCENE, "AdScreen" },
        { DeveloperOptions.MATCH_RATE_US, SceneChanger.GAME_SCENE, "RateUsScreen" },
        { DeveloperOptions.MATCH_END, SceneChanger.GAME_SCENE, "GameEndScreen" },
        { DeveloperOptions.MORE_GAMES, MoreGamesSceneBuilder.SCENE_INDEX, "CardSerpentine" },
        { DeveloperOptions.WORKSHOP, WorkshopSceneBuilder.SCENE_INDEX, "Board" },
        { DeveloperOptions.MENU_SETTINGS, MainMenuSceneBuilder.SCENE_INDEX, "SettingsCanvas" },
        { DeveloperOptions.MENU_STATISTICS, MainMenuSceneBuilder.SCENE_INDEX, "StatisticsCanvas" },
        { DeveloperOptions.MENU_PROFILE, MainMenuSceneBuilder.SCENE_INDEX, "ProfileCanvas" },
        { DeveloperOptions.MENU_AVATAR, MainMenuSceneBuilder.SCENE_INDEX, "AvatarCanvas" },
        { DeveloperOptions.MENU_CUSTOM, MainMenuSceneBuilder.SCENE_INDEX, "CustomCanvas" },
        { DeveloperOptions.MENU_HOW_TO, MainMenuSceneBuilder.SCENE_INDEX, "HowToCanvas" },
        { DeveloperOptions.MENU_CHESTS, MainMenuSceneBuilder.SCENE_INDEX, DailyRewardScreenBuilder.ROOT_NAME },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_screen_asked_for_is_open_after_the_first_frames(string screen, int scene, string shown)
    {
        // the executable reads its options before any engine runs
        var (options, error) = GameStartup.ParseOptions(["--open", screen, "--skip-tutorial"]);
        Assert.Null(error);
        using var host = new TestHost().WithShippedResources();
        // Configure only returns the scene index; the test has to load the scene itself.
        Assert.Equal(scene, GameStartup.Configure(host.engine, options!));
        host.Load(scene);
        // Half a second of frames gives the overlay time to open after the load.
        host.RunSeconds(0.5f);
        // activeInHierarchy also fails when a parent is switched off, so an object that merely
        // exists is not enough.
        Assert.True(host.Find(shown).activeInHierarchy, $"{shown} is not shown");
    }

    [Fact]
    public void An_unknown_screen_is_refused_with_the_list_of_screens()
    {
        var (options, error) = GameStartup.ParseOptions(["--open", "match-nothing"]);
        Assert.Null(options);
        // One known name in the message stands as a sample for the list of valid screens.
        Assert.Contains(DeveloperOptions.MATCH_END, error);
    }
}
