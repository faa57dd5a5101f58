/*
 * Shows seat names and the match result by listening to the GameManager. Start subscribes, fills
 * the names from GameInitializeData and lights the active seat; after that the manager's events
 * drive Light and ShowResult until OnDestroy unsubscribes.
 */
namespace Serpentine.Game;

/// <summary>
/// The seat names along the top of the match screen, the active seat lit, and the winner once
/// the match is over.
/// </summary>
public sealed class MatchHud : Behaviour
{
    public Text[] seatTexts = [];
    public Text? resultText;

    /// <summary>
    /// Kept from Start so that OnDestroy detaches from the same manager; null if there was none,
    /// and then nothing was subscribed.
    /// </summary>
    GameManager? _manager;

    protected override void Start()
    {
        _manager = GameManager.instance;
        if (_manager is null)
            return;
        _manager.activePlayerChanged += Light;
        _manager.gameEnded += ShowResult;
        var setup = GameInitializeData.instance;
        for (var i = 0; i < seatTexts.Length; i++)
        {
            // Texts beyond the number of names are hidden: with four texts and two names, the last
            // two go.
            seatTexts[i].gameObject.SetActive(setup is not null && i < setup.playerNames.Length);
            if (setup is not null && i < setup.playerNames.Length)
                seatTexts[i].text = setup.playerNames[i];
        }
        // The event reports later changes, so the current seat is lit by hand.
        Light(_manager.ActivePlayer, -1);
    }

    protected override void OnDestroy()
    {
        if (_manager is null)
            return;
        _manager.activePlayerChanged -= Light;
        _manager.gameEnded -= ShowResult;
    }

    void Light(int seat, int previous)
    {
        for (var i = 0; i < seatTexts.Length; i++)
        {
            seatTexts[i].bold = i == seat;
            seatTexts[i].outlineWidth = i == seat ? 5 : 0;
        }
    }

    void ShowResult(bool isWin, int playerId)
    {
        if (resultText is null || _manager is null || GameInitializeData.instance is not GameInitializeData setup)
            return;
        // The winner is read from the board, not from the arguments: the first player whose stone
        // is on the route's last square, index 99 on a route of 100. If there is none, the stars
        // stand without a name.
        var winner = _manager.playerList.FindIndex(p => p.stone is { RoutePosition: var r } && r == _manager.route!.nodeList.Count - 1);
        resultText.text = "★ " + (winner >= 0 ? setup.playerNames[winner] : "") + " ★";
        resultText.gameObject.SetActive(true);
    }
}
