using Serpentine.Engine;

namespace Serpentine.Game;

/// <summary>The match end screen: the win or the lose panel with the reported seat's avatar and name.</summary>
public class GameEndScreenController : Behaviour
{
    public SceneObject? pnlWin;
    public SceneObject? pnlLose;
    public Image? imgAvatarWin;
    public Image? imgAvatarLose;

    /// <summary>The reported seat's name under its avatar (scene data).</summary>
    public Text? playerNameText;

    public bool isWin;

    public void InitializeGameEndScreen(bool isWin, int playerId)
    {
        pnlWin?.SetActive(false);
        pnlLose?.SetActive(false);
        this.isWin = isWin;
        var setup = GameInitializeData.instance;
        var avatar = setup is not null && playerId >= 0 && playerId < setup.avatars.Length ? GameUtilities.GetAvatarSprite(setup.avatars[playerId]) : null;
        var name = setup is not null && playerId >= 0 && playerId < setup.playerNames.Length ? setup.playerNames[playerId] : "";
        if (playerNameText is not null)
            playerNameText.text = isWin && name.Length > 0
                ? string.Format(System.Globalization.CultureInfo.InvariantCulture, LocalizationSystem.GetLocalizedValue("gameEndScreenWinner"), name)
                : name;
        if (isWin)
        {
            pnlWin?.SetActive(true);
            if (imgAvatarWin is not null)
                imgAvatarWin.sprite = avatar;
        }
        else
        {
            pnlLose?.SetActive(true);
            if (imgAvatarLose is not null)
                imgAvatarLose.sprite = avatar;
        }
    }
}
