using System.Collections;

namespace Serpentine.Game;

/// <summary>
/// One square of the route: its number, its picture, the snake or ladder that starts here, the
/// target highlight, and the stones standing on it, arranged so that up to four share it visibly.
/// </summary>
public class Node : Behaviour
{
    public bool drawDebugLines = true;
    public int nodeId;
    public float stoneStackRatio = 8f;
    public static readonly float rearrangeSpeed = 4f;
    public static readonly int[] xPositions = [1, 0, 0, 1];
    public static readonly int[] yPositions = [1, 0, 1, 0];
    public Node? connectedNode;
    public SpriteRenderer? spriteRenderer;
    public SpriteRenderer? highlightSprite;
    public List<Stone> stoneList = [];

    // One arrangement at a time: an older one would pull its stones back to places that no longer hold.
    Coroutine? _arranging;

    public Vector3 centre => transform.position;

    /// <summary>The picture's width and height in world units.</summary>
    public Vector2 size => spriteRenderer?.bounds.size ?? Vector2.One;

    public void SetNodeId(int nodeId) => this.nodeId = nodeId;

    public void SetSprite(Sprite sprite)
    {
        if (spriteRenderer is not null)
            spriteRenderer.sprite = sprite;
    }

    public void EnableHighlight() => highlightSprite?.gameObject.SetActive(true);

    public void DisableHighlight() => highlightSprite?.gameObject.SetActive(false);

    public void ClearStoneList() => stoneList = [];

    /// <summary>No stone stands here any more: the arrangement stops and the highlight goes out.</summary>
    public void Vacate()
    {
        StopCoroutine(_arranging);
        _arranging = null;
        stoneList.Clear();
        DisableHighlight();
    }

    /// <summary>Where an arriving stone should stop; makes room among the stones already here.</summary>
    public Vector3 PrepareForAddingStone()
    {
        if (nodeId == 0 || stoneList.Count == 0)
            return centre;
        var n = Math.Min(stoneList.Count, xPositions.Length - 1);
        var s = size;
        var quarter = stoneStackRatio / 2f;
        var point = centre + new Vector3(
            s.X * (xPositions[n] / quarter - 1f / stoneStackRatio),
            s.Y * (yPositions[n] / quarter - 1f / stoneStackRatio),
            0);
        Arrange(true);
        return point;
    }

    public void AddStone(Stone stone)
    {
        stoneList.Add(stone);
        Arrange(false);
    }

    public void RemoveStone(Stone stone)
    {
        stoneList.Remove(stone);
        stone.GetComponent<StoneFit>()?.Fit(size, shared: false);
        if (stoneList.Count < 3)
            Arrange(false);
    }

    void Arrange(bool toBeAdded)
    {
        StopCoroutine(_arranging);
        // a square left empty has nothing to arrange
        var empty = stoneList.Count == 0 && !toBeAdded;
        _arranging = empty ? null : StartCoroutine(RearrangeStones(toBeAdded));
    }

    /// <summary>Slides the stones into their places one after another: alone in the centre, else the 2x2 places in arrival order.</summary>
    public IEnumerator RearrangeStones(bool toBeAdded)
    {
        if (nodeId == 0)
        {
            foreach (var waiting in stoneList)
                waiting.GetComponent<StoneFit>()?.FitStart();
            yield break;
        }
        var n = stoneList.Count;
        var s = size;
        foreach (var stone in stoneList)
            stone.GetComponent<StoneFit>()?.Fit(s, n > 1);
        if (n + (toBeAdded ? 1 : 0) > 1)
        {
            var side = (int)Math.Ceiling(Math.Sqrt(n));
            var stones = stoneList.ToArray();
            // Four places: a fifth stone (more seats than the layout knows) stays where it arrived.
            for (var i = 0; i < side * side && i < n && i < xPositions.Length; i++)
            {
                var target = centre + new Vector3(s.X * (xPositions[i] / 2f - 0.25f), s.Y * (yPositions[i] / 2f - 0.25f), 0);
                while (Holds(stones[i]) && MoveStone(stones[i], target, rearrangeSpeed))
                    yield return null;
            }
        }
        else if (n == 1)
        {
            var stone = stoneList[0];
            while (Holds(stone) && MoveStone(stone, centre, rearrangeSpeed / 2f))
                yield return null;
        }
    }

    // A stone that has left (an undo takes it away mid-slide) is no longer this square's to move.
    bool Holds(Stone stone) => stone.alive && stoneList.Contains(stone);

    /// <summary>One frame of straight movement towards nextPos; true while the stone is not there yet.</summary>
    public bool MoveStone(Stone stone, Vector3 nextPos, float speed)
    {
        var place = MoveTowards(stone.restPosition, nextPos, speed * Time.deltaTime);
        stone.MoveRestTo(place);
        return Vector3.DistanceSquared(place, nextPos) >= 1e-10f;
    }

    /// <summary>Moves by at most maxDistance towards target, never past it.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var d = target - current;
        var length = d.Length();
        return length <= maxDistance || length == 0 ? target : current + d / length * maxDistance;
    }
}
