using Serpentine.Game.Model;

namespace Serpentine.Game;

/// <summary>
/// The board as the match sees it: the start square and the board squares in playing order,
/// laid out row by row in alternating direction, with the snakes and ladders linked.
/// </summary>
[ExecutionOrder(-900)]
public class Route : Behaviour
{
    public bool drawDebugLines = true;
    public Transform[] nodes = [];
    public List<Transform> nodeList = [];
    /// <summary>The squares' nodes in playing order, shared by every stone of the board (read only).</summary>
    public List<Node> squares = [];
    public Template? nodeTemplate;

    /// <summary>The squares as the rules see them: where a move that ends on each comes to rest.</summary>
    public BoardSquares boardSquares = new([]);
    public Sprite[] boardSprites = [];
    public int boardLength;
    public int boardRowLength;
    public int boardRowCount;

    bool _highContrast;

    protected override void Start() => InitializeRouteComponents();

    // High contrast switched in the match's settings: the squares change to the outlined pictures at once.
    protected override void Update()
    {
        if (_highContrast == GameSettings.HighContrast)
            return;
        _highContrast = GameSettings.HighContrast;
        boardSprites = GameUtilities.GetBoardSprites();
        for (var k = 1; k < squares.Count; k++)
        {
            var sprite = GetNodeSpriteId(k);
            if (sprite >= 0 && sprite < boardSprites.Length)
                squares[k].SetSprite(boardSprites[sprite]);
        }
    }

    public void InitializeRouteComponents()
    {
        var board = BoardInfo.instance ?? new ClassicBoardInfo();
        _highContrast = GameSettings.HighContrast;
        boardSprites = GameUtilities.GetBoardSprites();
        boardLength = board.boardLength;
        boardRowLength = board.boardRowLength;
        boardRowCount = (boardLength - 1) / boardRowLength + 1;
        InstantiateNodes();
        FillNodes(board.nodeConnections ?? []);
    }

    public void InstantiateNodes()
    {
        // Looked up before any square is added, so the first Node found is the one already in the
        // scene.
        var start = GetComponentsInChildren<Node>(includeInactive: true).FirstOrDefault()
            ?? throw new InvalidOperationException("the route needs its start square");
        if (nodeTemplate is null)
            throw new InvalidOperationException("the route needs a square template");
        var p = start.transform.position;
        var s = start.transform.lossyScale;
        float x = p.X, y = p.Y, w = 0, h = 0;
        for (var i = 0; i < boardLength; i++)
        {
            var square = nodeTemplate.Instantiate(transform);
            if (i == 0)
                (w, h) = SizeOf(square);
            if (i == 0)
            {
                // Puts the first square right of the start square with their bottom edges level,
                // taking the start's scale as its size.
                x += s.X / 2 + w / 2;
                y -= s.Y / 2 - h / 2;
            }
            else if (i % boardRowLength == 0)
                y += h;
            else if (i / boardRowLength % 2 == 0)
                x += w;
            else
                x -= w;
            // A new row keeps x and only moves up, so the path turns back above the square it just
            // left.
            square.transform.position = new Vector3(x, y, p.Z);
        }
    }

    public void FillNodes(NodeConnection[] nodeConnections)
    {
        nodeList.Clear();
        nodes = GetComponentsInChildren<Transform>(includeInactive: true);
        // a new list: the stones placed before keep the squares they had, as they did with copies
        squares = new List<Node>(nodes.Length);
        nodeList.EnsureCapacity(nodes.Length);
        var k = 0;
        foreach (var t in nodes)
        {
            if (t == transform || t.GetComponent<Node>() is not Node node)
                continue;
            nodeList.Add(t);
            squares.Add(node);
            t.name = NodeName(k);
            node.SetNodeId(k);
            if (k > 0)
            {
                var sprite = GetNodeSpriteId(k);
                if (sprite >= 0 && sprite < boardSprites.Length)
                    node.SetSprite(boardSprites[sprite]);
            }
            k++;
        }
        boardSquares = new BoardSquares(nodeConnections, squares.Count - 1);
        foreach (var c in nodeConnections)
            if (c.from >= 0 && c.to >= 0 && c.from < nodeList.Count && c.to < nodeList.Count)
                nodeList[c.from].GetComponent<Node>()!.connectedNode = nodeList[c.to].GetComponent<Node>();
    }

    // the squares of every board are named alike: the names are made once
    static readonly string[] _nodeNames = [.. Enumerable.Range(0, 101).Select(k => "Node_" + k)];

    static string NodeName(int k) => k < _nodeNames.Length ? _nodeNames[k] : "Node_" + k;

    /// <summary>The index of square num's picture: the pictures come in reading order of the printed board, top row first.</summary>
    public int GetNodeSpriteId(int num)
    {
        var row = (num - 1) / boardRowLength;
        // Odd rows run right to left, so their index simply counts down. With 100 squares in rows
        // of 10, square 1 gets 90, 10 gets 99, 11 gets 89 and 100 gets 0.
        return row % 2 == 1 ? boardLength - num : boardLength - boardRowLength * (row + 1) + (num - 1) % boardRowLength;
    }

    /// <summary>Takes the stones of a match that is over off every square, for another match on the same squares.</summary>
    public void Vacate()
    {
        foreach (var node in squares)
            node.Vacate();
    }

    /// <summary>Gives every square a new empty stone list.</summary>
    public void ClearStones()
    {
        foreach (var node in squares)
            node.ClearStoneList();
    }

    static (float w, float h) SizeOf(SceneObject square)
    {
        // Without a renderer the size is 0 by 0, which would stack the squares on one point.
        var bounds = square.GetComponent<SpriteRenderer>()?.bounds ?? default;
        return (bounds.width, bounds.height);
    }
}
