using static Serpentine.Game.AudioSystem;

namespace Serpentine.Game;

/// <summary>
/// The replay's screen keys: no advertisements, no undo, no roll; the back key and the skip button
/// stop the replay and show the match's end screen; the settings pause it and give its speed back.
/// Nothing done here is reported.
/// </summary>
public class ReplayGameKeyHandler : GameKeyHandler
{
    protected override bool reports => false;

    protected override void Start() => AudioManager.instance?.PreloadAudioSources(Preloaded);

    protected override void Update()
    {
        if (!Input.backPressed)
            return;
        if (IsOpen(settingsCanvas))
            ExitSettingsScreen();
        else if (!IsAnyOverlayOpen)
            Skip();
    }

    protected override void ResumeGameSpeed() => Time.timeScale = MatchReplay.Speed;

    public override void DisableUndoButton()
    {
    }

    public override void EnableUndoButton()
    {
    }

    public void Skip()
    {
        if (GameManager.instance is not ReplayGameManager { IsGameFinished: false } replay)
            return;
        Play(Audio.Tap);
        replay.Skip();
    }

    /// <summary>The match's end screen as it was, without its reward, the rating question or an advertisement.</summary>
    public override void OpenGameEndScreen(bool isWin, int playerId, int winner = -1)
    {
        Time.timeScale = 0;
        Play(isWin ? Audio.Level_Win : Audio.Level_Lose);
        if (gameEndScreenController is not null)
            gameEndScreenController.replayed = true;
        gameEndScreenController?.InitializeGameEndScreen(isWin, playerId, winner < 0 ? playerId : winner);
        gameEndCanvas?.SetActive(true);
    }
}
