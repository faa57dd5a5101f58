using Serpentine.Engine.Backends;

namespace Serpentine.Game;

/// <summary>
/// The match end overlay: the wallet counter just above the panel (below the board's title); in the panel the outcome's title,
/// avatar and name, the reward with its watch-and-double button, watching the match again, and restart and main menu. In a
/// landscape window the panel is wide and low: the outcome on its left, the reward and the buttons on its right.
/// </summary>
public static class GameEndScreenBuilder
{
    static readonly Vector2 Centre = new(0.5f, 0.5f);
    static readonly Vector2 Top = new(0.5f, 1);
    static readonly Vector2 Bottom = new(0.5f, 0);
    static readonly Vector2 PanelSize = new(920, 1490);
    static readonly Vector2 WidePanelSize = new(1600, 930);
    static readonly Vector2 WatchAgainSize = new(640, 140);
    static readonly Vector2 WalletSize = new(400, 130);
    const float WalletGap = 16;
    // in the wide panel's right half the two buttons keep clear of its edge and of its middle
    static readonly Vector2 WideButtonSize = new(350, 150);
    const float WideButtonOffset = 190;
    const float WideWatchWidth = 720;
    static readonly Vector2 LeftHalf = new(0.25f, 1), RightHalf = new(0.75f, 1), RightBottom = new(0.75f, 0);

    public static SceneObject Build(Transform canvas, GameKeyHandler keys, DialogShapes shapes)
    {
        var panel = UiParts.Overlay(canvas, "GameEndScreen", PanelSize, out var overlay);
        // the panel and the wallet above it stand together in the middle
        var lift = (WalletSize.Y + WalletGap) / 2;
        shapes.Place(panel, Placement.At(Centre, new Vector2(0, -lift), WidePanelSize));
        var end = overlay.AddComponent<GameEndScreenController>();
        keys.gameEndScreenController = end;
        end.gameKeyHandler = keys;
        end.diamondTemplate = DiamondTemplate();
        (end.diamondsBgImage, end.diamondsText) = WalletCounter(overlay.transform);
        shapes.Move((RectTransform)end.diamondsBgImage!.transform.parent!, Centre, new Vector2(0, (WidePanelSize.Y + WalletSize.Y) / 2 + WalletGap - lift));

        (end.pnlWin, end.imgAvatarWin) = Result(panel, "PnlWin", "gameEndScreenWin", "trophy", UiParts.Gold, sparkles: true);
        (end.pnlLose, end.imgAvatarLose) = Result(panel, "PnlLose", "gameEndScreenLose", null, Color.FromHex("#9AA0AC"), sparkles: false);
        (end.pnlComputers, end.imgAvatarComputers) = Result(panel, "PnlComputers", "gameEndScreenNobodyLost", "trophy", Color.FromHex("#6FB4F2"), sparkles: false, titleSize: 72);
        foreach (var result in new[] { end.pnlWin, end.pnlLose, end.pnlComputers })
        {
            shapes.Place(result!.rectTransform, new Placement(Vector2.Zero, new Vector2(0.5f, 1), Centre, Vector2.Zero, Vector2.Zero));
            var title = (RectTransform)result.transform.Find("Title")!;
            shapes.Place(title, Placement.Of(title) with { size = new Vector2(WidePanelSize.X / 2 - 40, title.sizeDelta.Y) });
        }
        end.playerNameText = UiParts.Words(panel, "TxtPlayerName", 60, Top, new Vector2(0, -630), new Vector2(780, 100), UiParts.Ink);
        shapes.Move(end.playerNameText.rectTransform, LeftHalf, new Vector2(0, -610));

        var reward = UiParts.Box(panel, "RewardRow", Top, new Vector2(0, -770), new Vector2(420, 130));
        var gem = UiParts.Picture(reward, "ImgRewardDiamond", "diamond", new Vector2(0, 0.5f), new Vector2(60, 0), new Vector2(120, 120));
        gem.rectTransform.pivot = Centre;
        end.diamondRewardText = UiParts.Words(reward, "TxtReward", 96, new Vector2(0, 0.5f), new Vector2(150, 0), new Vector2(240, 130));
        end.diamondRewardText.alignment = TextAnchor.MiddleLeft;
        end.diamondRewardText.color = UiParts.Gold;
        end.rewardRow = reward.gameObject;
        shapes.Move(reward, RightHalf, new Vector2(0, -240));
        end.noRewardText = Line(panel, "TxtNoReward", "gameEndScreenNoReward", shapes);
        end.computersOnlyText = Line(panel, "TxtComputersOnly", "gameEndScreenComputersOnly", shapes);

        var watch = UiParts.Button(panel, "BtnWatchAndDouble", "orange", "gameEndScreenWatchAndDouble", Top, new Vector2(0, -930), new Vector2(780, 150), null);
        // One line beside the advert picture: a wrapped half word reads badly.
        var label = watch.transform.Find("Label") as RectTransform;
        label!.Place(Centre, new Vector2(50, 4), new Vector2(620, 110));
        label.GetComponent<Text>()!.wrap = false;
        UiParts.Picture(watch.transform, "ImgAdvert", "advert", new Vector2(0, 0.5f), new Vector2(40, 4), new Vector2(90, 90));
        end.btnWatchAndDouble = watch;
        // in the wide panel's right half it keeps clear of the panel's edge, its label beside the advert picture
        shapes.Place((RectTransform)watch.transform, Placement.At(RightHalf, new Vector2(0, -370), new Vector2(WideWatchWidth, 150), Top));
        shapes.Place(label, Placement.Of(label) with { size = new Vector2(WideWatchWidth - 160, 110) });
        end.doubledText = Line(panel, "TxtDoubled", "gameEndScreenDoubled", null);
        ((RectTransform)end.doubledText.transform).anchoredPosition = new Vector2(0, -930);
        shapes.Move((RectTransform)end.doubledText.transform, RightHalf, new Vector2(0, -370));

        var notReady = UiParts.Label(panel, "TxtAdNotReady", "adScreenNotReady", 38, Top, new Vector2(0, -1040), new Vector2(820, 70), Color.FromHex("#C0392B"));
        notReady.color = notReady.color.WithAlpha(0);
        end.gameEndAdIsNotReadyText = notReady;
        shapes.Move(notReady.rectTransform, RightHalf, new Vector2(0, -530));

        end.btnWatchAgain = WatchAgain(panel, end, shapes);
        var restart = UiParts.Button(panel, "BtnRestart", "blue", "gameEndScreenRestart", Bottom, new Vector2(-205, 60), new Vector2(390, 150), end.RestartGame);
        var menu = UiParts.Button(panel, "BtnMainMenu", "green", "gameEndScreenMainMenu", Bottom, new Vector2(205, 60), new Vector2(390, 150), keys.LoadMainMenu);
        WideButton(shapes, restart, -WideButtonOffset);
        WideButton(shapes, menu, WideButtonOffset);

        end.pnlFullScreen = UiParts.Box(overlay.transform, "PnlFullScreen", Centre, Vector2.Zero, Vector2.Zero);
        end.pnlFullScreen.Stretch();
        end.taskPopupTemplate = TaskPopupBuilder.Template();
        return overlay;
    }

    static void WideButton(DialogShapes shapes, Button button, float x)
    {
        var rect = (RectTransform)button.transform;
        shapes.Place(rect, Placement.At(RightBottom, new Vector2(x, 50), WideButtonSize, Bottom));
        var label = (RectTransform)rect.Find("Label")!;
        shapes.Place(label, Placement.Of(label) with { size = WideButtonSize - new Vector2(60, 30) });
    }

    // Above restart and main menu, with a play sign before its words.
    static Button WatchAgain(RectTransform panel, GameEndScreenController end, DialogShapes shapes)
    {
        var button = UiParts.Button(panel, "BtnWatchAgain", "purple", "gameEndScreenWatchAgain", Bottom, new Vector2(0, 230), WatchAgainSize, end.WatchAgain);
        var label = (RectTransform)button.transform.Find("Label")!;
        label.Place(Centre, new Vector2(55, 4), new Vector2(WatchAgainSize.X - 150, 100));
        label.GetComponent<Text>()!.wrap = false;
        UiParts.Picture(button.transform, "ImgPlay", "play", new Vector2(0, 0.5f), new Vector2(40, 4), new Vector2(80, 80));
        shapes.Move((RectTransform)button.transform, RightBottom, new Vector2(0, 218));
        return button;
    }

    // A line in the reward's place, shown instead of it.
    static SceneObject Line(RectTransform panel, string name, string key, DialogShapes? shapes)
    {
        var line = UiParts.Label(panel, name, key, 48, Top, new Vector2(0, -790), new Vector2(780, 150), UiParts.Ink);
        line.bold = false;
        line.gameObject.SetActive(false);
        shapes?.Move(line.rectTransform, RightHalf, new Vector2(0, -230));
        return line.gameObject;
    }

    /// <summary>The wallet: a dark pill just above the panel with the diamond the rewards fly into.</summary>
    static (Image icon, Text count) WalletCounter(Transform overlay)
    {
        var pill = UiParts.Picture(overlay, "Wallet", "panel_dark", Centre, new Vector2(0, (PanelSize.Y + WalletSize.Y) / 2 + WalletGap), WalletSize, sliced: true);
        return WalletPill.Fill(pill.rectTransform, "ImgWalletDiamond", "TxtWallet", 72);
    }

    static Template DiamondTemplate() => new("Diamond", parent =>
        UiParts.Picture(parent!, "Diamond", "diamond", Centre, Vector2.Zero, new Vector2(100, 100)).gameObject);

    // A badge is a picture on the avatar, never a button look: the lose panel has none.
    static (SceneObject panel, Image avatar) Result(RectTransform parent, string name, string titleKey, string? badgeGlyph, Color ring, bool sparkles, float titleSize = 90)
    {
        var box = UiParts.Box(parent, name, Centre, Vector2.Zero, Vector2.Zero);
        // The stretched box has the panel's own area, so the offsets below are measured from the
        // panel's edges, and the three results lie exactly on top of each other.
        box.Stretch();
        // No close button here: the title takes the panel's width.
        var title = UiParts.Title(box, titleKey);
        title.rectTransform.sizeDelta = new Vector2(820, 130);
        title.fontSize = titleSize;
        if (sparkles)
        {
            title.color = UiParts.Gold;
            // Each entry is x, y and size, measured from the top centre. The stars are made before
            // the avatar frame, so the frame covers a star where they meet, as at (-200, -520).
            foreach (var (x, y, size) in new[] { (-230f, -230f, 80f), (230f, -250f, 64f), (-200f, -520f, 56f), (255f, -440f, 64f) })
                UiParts.Picture(box, "ImgSparkle", "star", Top, new Vector2(x, y), new Vector2(size, size)).color = UiParts.Gold;
        }
        var frame = UiParts.Picture(box, "ImgAvatarFrame", "avatar_frame", Top, new Vector2(0, -200), new Vector2(380, 380));
        frame.color = ring;
        // The avatar is a child of the frame and 44 smaller, so a ring of 22 shows around it in
        // the given colour.
        var avatar = UiParts.Picture(frame.transform, "ImgAvatar", "avatar_frame", Centre, Vector2.Zero, new Vector2(336, 336));
        if (badgeGlyph is not null)
        {
            // Anchor and pivot are both the lower right corner, so the offset lets the badge stick
            // out 10 to the right and 10 below the frame.
            var badge = UiParts.Picture(frame.transform, "ImgBadge", "button_round_orange", new Vector2(1, 0), new Vector2(10, -10), new Vector2(140, 140), pivot: new Vector2(1, 0));
            UiParts.Picture(badge.transform, "Glyph", badgeGlyph, Centre, new Vector2(0, 3), new Vector2(86, 86));
        }
        // Hidden from the start, because all three results share one place; the caller keeps the
        // returned object to switch on the right one.
        box.gameObject.SetActive(false);
        return (box.gameObject, avatar);
    }
}
