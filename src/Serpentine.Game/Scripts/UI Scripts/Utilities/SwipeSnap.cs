using System.Collections;

namespace Serpentine.Game;

/// <summary>
/// Turns a horizontal scroll view into a carousel that always comes to rest on one entry:
/// a drag snaps to the nearest entry, the arrows step one entry (presses made while it moves
/// are played in order afterwards), and the endless mode repeats the row three times and
/// keeps the view on the middle copy. Raises <see cref="OnScrollIndexChanged"/> at every rest.
/// </summary>
public sealed class SwipeSnap : Behaviour
{
    public enum QueuedMove
    {
        Previous = 0,
        Next = 1,
    }

    public static readonly float defaultSpeed = 4.0f;
    public static readonly float defaultAcceleration = 10.0f;
    public static readonly bool defaultInfinityScroll = true;

    const float ArrivalDistance = 0.001f;
    const int FramesBeforeJump = 5;
    const float DragSettleSeconds = 0.1f;

    public float speed = defaultSpeed;
    public float acceleration = defaultAcceleration;
    public bool infinityScroll = defaultInfinityScroll;

    /// <summary>Builds a copy of entry i under the given parent; the endless mode needs it to repeat the row.</summary>
    public Func<int, Transform, SceneObject>? makeEntryCopy;

    public int actualChildCount;
    public int childCount;
    public List<float> normalizedChildPositions = [];
    public bool isMoving;
    public bool initialized;
    public Queue<QueuedMove> moveOrders = new();

    ScrollRect? _scrollRect;
    float _speed;
    float _acceleration;
    UIEvent? onScrollIndexChanged;
    Coroutine? _motion;

    public UIEvent OnScrollIndexChanged => onScrollIndexChanged ??= new UIEvent();

    protected override void Awake()
    {
        onScrollIndexChanged ??= new UIEvent();
        _scrollRect = GetComponent<ScrollRect>();
    }

    protected override void Start()
    {
        var content = _scrollRect?.content;
        if (_scrollRect is null || content is null)
        {
            Log.Warning($"carousel {name} has no scroll view content");
            return;
        }
        actualChildCount = content.childCount;
        if (infinityScroll && makeEntryCopy is null)
        {
            Log.Warning($"carousel {name} cannot repeat its entries: it scrolls to its ends instead");
            infinityScroll = false;
        }
        if (infinityScroll)
        {
            for (var copy = 0; copy < 2; copy++)
                for (var i = 0; i < actualChildCount; i++)
                    makeEntryCopy!(i, content);
            content.sizeDelta = content.sizeDelta with { X = content.rect.width * 3 };
        }
        childCount = content.childCount;
        normalizedChildPositions = Enumerable.Range(0, childCount).Select(i => childCount > 1 ? i / (float)(childCount - 1) : 0f).ToList();
        _speed = speed > 0 ? speed / 10 : defaultSpeed;
        _acceleration = acceleration > 0 ? acceleration / 100 : defaultAcceleration;
        _scrollRect.onEndDrag.AddListener(OnDragEnd);
        initialized = true;
        if (infinityScroll)
            ReCenter(GetClosestChildIndex());
    }

    protected override void OnEnable()
    {
        if (initialized)
            SetChildIndex(GetClosestChildIndex());
    }

    public void ScrollToNext() => Step(QueuedMove.Next);

    public void ScrollToPrev() => Step(QueuedMove.Previous);

    public void OnDragEnd(PointerEventData eventData)
    {
        moveOrders.Clear();
        StopMotion();
        _motion = StartCoroutine(SettleAfterDrag());
    }

    /// <summary>Jumps to entry <paramref name="i"/> without movement, a few frames from now (so a freshly built screen has its layout).</summary>
    public void SetChildIndex(int i)
    {
        if (isActiveAndEnabled)
            StartCoroutine(JumpTo(i));
    }

    /// <summary>The entry shown, whichever copy of the row it is in.</summary>
    public int GetSelectedActualChildIndex() => actualChildCount > 0 ? ClosestIndex(Position) % actualChildCount : 0;

    public int GetClosestChildIndex() => childCount > 0 ? ClosestIndex(Position) % childCount : 0;

    float Position => _scrollRect?.horizontalNormalizedPosition ?? 0;

    void Step(QueuedMove move)
    {
        AudioManager.instance?.PlayAudio(AudioSystem.Audio.Tap, false, 1);
        if (!initialized)
            return;
        if (isMoving)
        {
            moveOrders.Enqueue(move);
            return;
        }
        StopMotion();
        _motion = StartCoroutine(SnapTo(GetClosestChildIndex() + (move == QueuedMove.Next ? 1 : -1)));
    }

    IEnumerator SnapTo(int k)
    {
        isMoving = true;
        k = Wrap(k);
        _scrollRect!.StopMovement();
        var target = normalizedChildPositions[k];
        var v = _speed;
        while (MathF.Abs(Position - target) > ArrivalDistance)
        {
            v += v * _acceleration;
            var before = Position;
            _scrollRect.horizontalNormalizedPosition = Mathf.MoveTowards(before, target, v * Time.unscaledDeltaTime);
            if (Position == before && Time.unscaledDeltaTime > 0)
                break; // a view too small to scroll cannot move any closer
            yield return null;
        }
        if (infinityScroll)
            ReCenter(k);
        isMoving = false;
        _motion = null;
        OnScrollIndexChanged.Invoke();
        if (moveOrders.Count > 0)
            Step(moveOrders.Dequeue());
    }

    IEnumerator SettleAfterDrag()
    {
        yield return new WaitForSecondsRealtime(DragSettleSeconds);
        yield return SnapTo(ClosestIndex(Position));
    }

    IEnumerator JumpTo(int i)
    {
        for (var f = 0; f < FramesBeforeJump; f++)
            yield return WaitForEndOfFrame.instance;
        if (!initialized)
            yield break;
        i = Wrap(i);
        moveOrders.Clear();
        StopMotion();
        _scrollRect!.StopMovement();
        _scrollRect.horizontalNormalizedPosition = normalizedChildPositions[i];
        if (infinityScroll)
            ReCenter(GetClosestChildIndex());
        OnScrollIndexChanged.Invoke();
    }

    void StopMotion()
    {
        StopCoroutine(_motion);
        _motion = null;
        isMoving = false;
    }

    // The same entry in the middle copy of the row.
    void ReCenter(int index) =>
        _scrollRect!.horizontalNormalizedPosition = normalizedChildPositions[actualChildCount + index % actualChildCount];

    int Wrap(int index)
    {
        while (index < 0)
            index += childCount;
        return index % childCount;
    }

    // Nearest entry position, scanning from the first; ties keep the lower index.
    int ClosestIndex(float f)
    {
        var best = 0;
        var bestDistance = 1f;
        for (var i = 0; i < normalizedChildPositions.Count; i++)
        {
            var d = MathF.Abs(normalizedChildPositions[i] - f);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }
        return best;
    }
}
