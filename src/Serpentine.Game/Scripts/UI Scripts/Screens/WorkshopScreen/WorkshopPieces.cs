namespace Serpentine.Game;

/// <summary>
/// Draws a workshop board's snakes and ladders over its squares while it is being built, from the
/// interface's own shapes in its theme's colours: a ladder's rails and rungs, a snake's body of rings
/// along a wave from its head to its tail. The match draws the finished board with the theme's painters.
/// </summary>
public static class WorkshopPieces
{
    // a snake's body and stripes, and a ladder's wood, in each theme's colours; a theme without its own is drawn as Classic
    static (Color body, Color stripe, Color wood) ColoursOf(BoardInfo.BoardTheme theme) => theme switch
    {
        BoardInfo.BoardTheme.Greek => (Color.FromHex("#6E8B3D"), Color.FromHex("#F1ECE2"), Color.FromHex("#C9A86A")),
        BoardInfo.BoardTheme.Halloween => (Color.FromHex("#7B3FA0"), Color.FromHex("#FF8C1A"), Color.FromHex("#6B5640")),
        BoardInfo.BoardTheme.Space => (Color.FromHex("#22C1E8"), Color.FromHex("#C82FD8"), Color.FromHex("#B0BEC5")),
        BoardInfo.BoardTheme.Egypt => (Color.FromHex("#C8A040"), Color.FromHex("#2A4B8C"), Color.FromHex("#8A5A25")),
        BoardInfo.BoardTheme.Dinosaur => (Color.FromHex("#5E8C31"), Color.FromHex("#E0C068"), Color.FromHex("#6B4226")),
        BoardInfo.BoardTheme.Japan => (Color.FromHex("#C0392B"), Color.FromHex("#F5E6C8"), Color.FromHex("#3A3A3A")),
        BoardInfo.BoardTheme.Viking => (Color.FromHex("#4A6B8A"), Color.FromHex("#D8C9A0"), Color.FromHex("#7A5230")),
        _ => (Color.FromHex("#43A047"), Color.FromHex("#FFD54A"), Color.FromHex("#A0522D")),
    };

    static readonly Color Edge = Color.FromHex("#2A223A");

    static readonly Color Glow = Color.white.WithAlpha(0.9f);

    /// <summary>
    /// Shows every snake and ladder of the board in the layer, the selected one glowing: a piece already
    /// drawn stays, one no longer on the board goes, and only the new ones are drawn, so that a change
    /// costs the pieces it changes.
    /// </summary>
    public static void Draw(RectTransform layer, WorkshopBoardView view, WorkshopBoard board, int selected)
    {
        var wanted = board.connections.Select((c, i) => NameOf(board.theme, c, i == selected)).ToList();
        var kept = new HashSet<string>();
        for (var i = layer.childCount - 1; i >= 0; i--)
        {
            var piece = layer.GetChild(i).gameObject;
            // one on its way out (it goes at the end of the frame) is hidden at once and passed over
            if (!piece.activeSelf || wanted.Contains(piece.name) && kept.Add(piece.name))
                continue;
            piece.SetActive(false);
            SceneObject.Destroy(piece);
        }
        for (var i = 0; i < board.connections.Count; i++)
            if (!kept.Contains(wanted[i]))
                DrawOne(layer, view, board.theme, board.connections[i], i == selected);
        // ladders under snakes, as on the printed boards
        for (var i = layer.childCount - 1; i >= 0; i--)
            if (layer.GetChild(i).gameObject.name.Contains(nameof(WorkshopConnection.Kind.Ladder), StringComparison.Ordinal))
                layer.GetChild(i).SetAsFirstSibling();
    }

    static string NameOf(BoardInfo.BoardTheme theme, WorkshopConnection connection, bool selected) =>
        $"{theme} {connection.kind}{connection}{(selected ? " selected" : "")}";

    public static void Clear(RectTransform layer)
    {
        for (var i = layer.childCount - 1; i >= 0; i--)
        {
            layer.GetChild(i).gameObject.SetActive(false);
            SceneObject.Destroy(layer.GetChild(i).gameObject);
        }
    }

    /// <summary>Draws one snake or ladder into the layer, over what it holds.</summary>
    public static void DrawOne(RectTransform layer, WorkshopBoardView view, BoardInfo.BoardTheme theme, WorkshopConnection connection, bool selected)
    {
        var colours = ColoursOf(theme);
        var piece = SceneObject.CreateUI(NameOf(theme, connection, selected), layer);
        piece.rectTransform.Stretch();
        var (from, to) = (view.CentreOf(connection.from), view.CentreOf(connection.to));
        if (connection.IsLadder)
            Ladder(piece.rectTransform, from, to, view.squareSize, colours.wood, selected);
        else
            Snake(piece.rectTransform, from, to, view.squareSize, colours.body, colours.stripe, selected);
    }

    static void Ladder(RectTransform piece, Vector2 foot, Vector2 top, float square, Color wood, bool selected)
    {
        var along = top - foot;
        var length = along.Length();
        var unit = along / length;
        var across = new Vector2(-unit.Y, unit.X) * square * 0.2f;
        var rail = square * 0.12f;
        if (selected)
        {
            Bar(piece, foot + across, top + across, rail * 2.4f, Glow);
            Bar(piece, foot - across, top - across, rail * 2.4f, Glow);
        }
        var rungs = Math.Max(2, (int)(length / (square * 0.38f)));
        for (var k = 1; k <= rungs; k++)
        {
            var at = foot + along * (k / (rungs + 1f));
            Bar(piece, at - across, at + across, rail * 0.8f, Color.Lerp(wood, Color.white, 0.2f));
        }
        Bar(piece, foot + across - unit * rail, top + across + unit * rail, rail, wood);
        Bar(piece, foot - across - unit * rail, top - across + unit * rail, rail, wood);
    }

    static void Snake(RectTransform piece, Vector2 head, Vector2 tail, float square, Color body, Color stripe, bool selected)
    {
        var along = tail - head;
        var length = along.Length();
        var side = new Vector2(-along.Y, along.X) / length;
        var waves = Math.Max(1, (int)MathF.Round(length / (square * 1.8f)));
        var amplitude = square * 0.22f;
        var step = square * 0.14f;
        var rings = Math.Max(6, (int)(length / step));
        // drawn from the tail to the head, so that the head lies on top
        for (var k = rings; k >= 0; k--)
        {
            var t = k / (float)rings;
            var at = head + along * t + side * (MathF.Sin(t * waves * MathF.PI) * amplitude);
            var radius = square * (0.2f - 0.12f * t);
            if (selected)
                Dot(piece, at, radius * 1.5f, Glow);
            Dot(piece, at, radius + square * 0.02f, Edge);
            Dot(piece, at, radius, k % 4 < 2 ? body : stripe);
        }
        var eye = square * 0.07f;
        var ahead = -along / length;
        var headSize = square * 0.27f;
        Dot(piece, head, headSize + square * 0.02f, Edge);
        Dot(piece, head, headSize, body);
        foreach (var s in (float[])[-1, 1])
        {
            var at = head + ahead * (headSize * 0.3f) + side * (s * headSize * 0.45f);
            Dot(piece, at, eye, Color.white);
            Dot(piece, at + ahead * (eye * 0.3f), eye * 0.5f, Edge);
        }
    }

    static void Dot(RectTransform piece, Vector2 at, float radius, Color colour)
    {
        var image = UiParts.Box(piece, "Dot", new Vector2(0.5f, 0.5f), at, new Vector2(radius * 2, radius * 2)).gameObject.AddComponent<Image>();
        image.sprite = Shapes.Circle(64);
        image.color = colour;
        image.raycastTarget = false;
    }

    static void Bar(RectTransform piece, Vector2 from, Vector2 to, float thickness, Color colour)
    {
        var along = to - from;
        var box = UiParts.Box(piece, "Bar", new Vector2(0.5f, 0.5f), (from + to) / 2, new Vector2(along.Length(), thickness));
        box.localRotation = MathF.Atan2(along.Y, along.X) * 180 / MathF.PI;
        var image = box.gameObject.AddComponent<Image>();
        image.sprite = Shapes.RoundedRect(32, 16, 6);
        image.type = ImageType.Sliced;
        image.color = colour;
        image.raycastTarget = false;
    }
}
