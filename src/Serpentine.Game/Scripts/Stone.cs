using System.Collections;
using Serpentine.Game.Model;

namespace Serpentine.Game;

/// <summary>
/// The playing piece of one seat: asks the match's rules where a roll takes it, walks the squares in arcs,
/// takes the snake or ladder where it ends, hovers while its seat is active, and undoes a move.
/// With less motion the arcs and hops are flat: the same steps on the same clock.
/// </summary>
public class Stone : Behaviour, IPointerClickHandler
{
    public const float FIRST_JUMP_DELAY = 0.2f;
    public const float FIRST_JUMPING_HEIGHT = 0.25f;
    public const float JUMP_CONTINUE_DELAY = 3.5f;
    public const float JUMPING_HEIGHT = 0.5f;
    public const float WAIT_BETWEEN_JUMPING = 1.1f;
    public const float WAIT_BETWEEN_JUMPING_RANDOMIZE_OFFSET = 0.4f;
    public const float UNDO_BEGIN_DELAY = 0.5f;

    // waits of a fixed length are shared: a wait only says how long, and every turn hovers and walks
    static readonly WaitForSecondsRealtime FirstJumpDelay = new(FIRST_JUMP_DELAY);
    static readonly WaitForSecondsRealtime JumpContinueDelay = new(JUMP_CONTINUE_DELAY);
    static readonly WaitForSeconds RideDelay = new(0.1f);

    public Route? route;
    public List<Node> nodeList = [];
    public Coroutine? hoverEnumerator;
    public Vector3 preJumpPosition;
    public bool wasFallen;
    public bool inReversal;
    public int prevRoutePosition;
    public int routePosition;
    public int stoneId;
    public int stepsToMove;
    public int doneSteps;
    public float snakeLadderMoveSpeed = 8f;
    public float nodeMoveSpeed = 4f;
    public float waitBetweenEachNodeMovement = 0.1f;
    public float cTime;
    public float cTimeJump;
    public float amplitude = 0.3f;
    public float jumpingSpeed = 1.9f;
    public bool isTapped;
    public bool isMoving;
    public bool canWinWithOverRolling;
    public bool loadSnakeCheck;
    public GameSettings.StartingRollType startingRollType;

    WaitForSeconds? _pause;

    // the move the match's rules gave the last roll, and the squares its steps reach
    TurnResult _move;
    readonly List<int> _walk = new(6);

    /// <summary>Raised for every stone when it starts along a snake or ladder, with the square it leaves and the one it reaches.</summary>
    public event Action<Stone, int, int>? connectionTaken;

    public int RoutePosition { get => routePosition; set => routePosition = value; }
    public int StoneId { get => stoneId; set => stoneId = value; }
    public int StepsToMove { get => stepsToMove; set => stepsToMove = value; }
    public int DoneSteps { get => doneSteps; set => doneSteps = value; }
    public int PrevRoutePosition { get => prevRoutePosition; set => prevRoutePosition = value; }
    public bool CanWinWithOverRolling { get => canWinWithOverRolling; set => canWinWithOverRolling = value; }

    static GameManager Manager => GameManager.instance ?? throw new InvalidOperationException("no match is running");

    static MatchEvents Events => Manager.events;

    BoardInfo.BoardTheme Theme => GameInitializeData.instance?.boardTheme ?? BoardInfo.BoardTheme.Classic;

    BoardSquares Board => route?.boardSquares ?? throw new InvalidOperationException("the stone has no route");

    // the over-roll and starting-roll rules as the stone took them when the match began (or from the save)
    HouseRules Rules => new(canWinWithOverRolling, GameSettings.BounceBack, startingRollType, GameSettings.KeepRolling6);

    protected override void Start()
    {
        AudioManager.instance?.PreloadGameAudioSources(Theme, [AudioSystem.GameAudio.Ladder_Move, AudioSystem.GameAudio.Snake_MoveDown, AudioSystem.GameAudio.MoveTile]);
        AudioManager.instance?.PreloadAudioSource(AudioSystem.Audio.Error);
        startingRollType = GameSettings.StartingRoll;
        canWinWithOverRolling = GameSettings.OverRollToWin;
        InitializeNodeList();
        if (Manager.ActivePlayer == stoneId)
            StartJumping(!IsStoneHuman());
    }

    public void InitializeNodeList() => nodeList = route?.squares ?? [];

    public void OnPointerClick(PointerEventData e) => isTapped = true;

    public bool IsStoneHuman() => Manager.playerList[stoneId].playerType == GameManager.Player.PlayerType.HUMAN;

    /// <summary>Decides the move for a roll under the house rules and starts it, or refuses it and ends the turn.</summary>
    public void MakeTurn(int diceNumber)
    {
        StopJumping();
        _move = Manager.PlayMove(this, diceNumber, Rules, _walk);
        var refusal = _move.refusal;
        stepsToMove = _walk.Count;
        if (refusal == MoveRefusal.None)
        {
            if (doneSteps == 0 && startingRollType != GameSettings.StartingRollType.Start)
                GameManager.Vibrate();
        }
        else
        {
            AudioManager.instance?.PlayAudio(AudioSystem.Audio.Error, false, 1);
            if (refusal == MoveRefusal.TooHigh)
                Manager.dice?.ShowDiceDialog("diceTooHigh");
            else
            {
                Events.RaiseStartingRollRefused(stoneId);
                Manager.dice?.ShowDiceDialog(refusal == MoveRefusal.NeedOne ? "diceNeedOne" : "diceNeedSix");
            }
        }
        prevRoutePosition = routePosition;
        // a refused starting roll still runs the empty move, which ends the turn; a roll too high ends it here
        if (refusal == MoveRefusal.TooHigh)
            Manager.state = GameManager.States.SWITCH_PLAYER;
        else
            StartCoroutine(Move());
    }

    /// <summary>Where the current move will finally rest, the snake or ladder there included.</summary>
    public int CalculateLandingPos()
    {
        var board = Board;
        return board.CarriedTo(MoveRules.WalkEnd(routePosition, stepsToMove, board.Last));
    }

    public virtual IEnumerator Move()
    {
        if (isMoving)
            yield break;
        wasFallen = false;
        inReversal = false;
        isMoving = true;
        if (stepsToMove > 0)
        {
            var finalLandingPos = CalculateLandingPos();
            if (GameSettings.HighlightTarget)
                nodeList[finalLandingPos].EnableHighlight();
            nodeList[routePosition].RemoveStone(this);
            if (routePosition == 0)
                Events.RaiseLeftStart(stoneId, Manager.playerList.Count(p => p.stone?.RoutePosition == 0) == 1);

            // the squares the rules walked, one step each: a bounce goes on back from the last square
            var pause = WaitForSeconds.Reused(ref _pause, waitBetweenEachNodeMovement);
            while (stepsToMove > 0)
            {
                var from = routePosition;
                routePosition = _walk[_walk.Count - stepsToMove];
                inReversal = routePosition < from;
                var square = nodeList[routePosition];
                var target = stepsToMove == 1 && _move.to == _move.landed ? square.PrepareForAddingStone() : square.centre;
                AudioManager.instance?.PlayAudio(AudioSystem.GameAudio.MoveTile, Theme, false, 1);
                var startPos = nodeList[from].centre;
                while (MoveInArcToNextNode(startPos, target, nodeMoveSpeed))
                    yield return null;
                Events.RaisePassedSquare(stoneId, routePosition);
                yield return pause;
                cTime = 0;
                stepsToMove--;
                doneSteps = routePosition;
            }
            inReversal = false;

            var targetId = _move.to;
            if (targetId != _move.landed)
            {
                GameManager.Vibrate();
                var endPoint = nodeList[targetId].PrepareForAddingStone();
                yield return RideDelay;
                connectionTaken?.Invoke(this, routePosition, targetId);
                if (targetId > routePosition)
                {
                    AudioManager.instance?.PlayAudio(AudioSystem.GameAudio.Ladder_Move, Theme, false, 1);
                    Events.RaiseTookLadder(stoneId, routePosition, targetId);
                }
                else
                {
                    AudioManager.instance?.PlayAudio(AudioSystem.GameAudio.Snake_MoveDown, Theme, false, 1);
                    wasFallen = true;
                    Events.RaiseTookSnake(stoneId, routePosition, targetId);
                }
                // along the snake's body or up the ladder, at the travel speed
                var ride = RidePath.Between(route!, routePosition, targetId, transform.position, endPoint);
                while (ride.Advance(transform, snakeLadderMoveSpeed * Time.deltaTime))
                    yield return null;
                doneSteps = routePosition = targetId;
            }

            nodeList[routePosition].AddStone(this);
            nodeList[finalLandingPos].DisableHighlight();
            Events.RaiseLanded(stoneId, routePosition);
        }

        inReversal = false;
        if (_move.won)
        {
            GameManager.Vibrate();
            Manager.EndGame(stoneId);
            yield break;
        }
        Manager.state = GameManager.States.SWITCH_PLAYER;
        isMoving = false;
    }

    /// <summary>One frame of a step arc; true while the stone is not yet at nextPos.</summary>
    public bool MoveInArcToNextNode(Vector3 startPos, Vector3 nextPos, float speed)
    {
        cTime += Time.deltaTime * speed;
        return ArcFrame(startPos, nextPos, cTime, GameSettings.ReducedMotion ? 0 : amplitude);
    }

    /// <summary>One frame of a hover hop on real time; true while the hop is not over.</summary>
    public bool JumpToPos(Vector3 startPos, Vector3 nextPos, float speed, float jumpingHeight)
    {
        cTimeJump += Time.unscaledDeltaTime * speed;
        ArcFrame(startPos, nextPos, cTimeJump, GameSettings.ReducedMotion ? 0 : jumpingHeight);
        return cTimeJump < 1f;
    }

    /// <summary>One frame of straight travel along a snake or ladder; true while not there.</summary>
    public bool MoveToNextNode(Vector3 nextPos)
    {
        transform.position = Node.MoveTowards(transform.position, nextPos, snakeLadderMoveSpeed * Time.deltaTime);
        return Vector3.DistanceSquared(transform.position, nextPos) >= 1e-10f;
    }

    bool ArcFrame(Vector3 startPos, Vector3 nextPos, float progress, float height)
    {
        var t = Math.Clamp(progress, 0f, 1f);
        var arc = startPos + (nextPos - startPos) * t + new Vector3(0, height * MathF.Sin(t * MathF.PI), 0);
        transform.position = Vector3.Lerp(transform.position, arc, t);
        return Vector3.DistanceSquared(transform.position, nextPos) >= 1e-10f;
    }

    public void StartJumping(bool isComputer)
    {
        StopJumping();
        hoverEnumerator = StartCoroutine(Jump(isComputer));
    }

    /// <summary>Stops the hover; a stone caught in mid-hop goes back down to where it stands.</summary>
    public void StopJumping()
    {
        transform.position = restPosition;
        StopCoroutine(hoverEnumerator);
        hoverEnumerator = null;
        cTimeJump = 0;
    }

    bool IsHovering => hoverEnumerator is { isDone: false };

    /// <summary>Where the stone stands on its square, under a hop when it is hovering.</summary>
    public Vector3 restPosition => IsHovering ? preJumpPosition : transform.position;

    /// <summary>Moves where the stone stands; a hovering stone hops on above its new place.</summary>
    public void MoveRestTo(Vector3 place)
    {
        if (IsHovering)
        {
            transform.position += place - preJumpPosition;
            preJumpPosition = place;
        }
        else
            transform.position = place;
    }

    /// <summary>The idle hover of the active seat's stone: one small hop, and for a human repeated hops.</summary>
    public IEnumerator Jump(bool isComputer)
    {
        if (isMoving)
            yield break;
        preJumpPosition = transform.position;
        yield return FirstJumpDelay;
        while (JumpToPos(preJumpPosition, preJumpPosition, jumpingSpeed, FIRST_JUMPING_HEIGHT))
            yield return null;
        cTimeJump = 0;
        if (isComputer)
            yield break;
        yield return JumpContinueDelay;
        while (true)
        {
            while (JumpToPos(preJumpPosition, preJumpPosition, jumpingSpeed, JUMPING_HEIGHT))
                yield return null;
            cTimeJump = 0;
            var offset = (float)(GameUtilities.random.NextDouble() * 2 - 1) * WAIT_BETWEEN_JUMPING_RANDOMIZE_OFFSET;
            yield return new WaitForSecondsRealtime(WAIT_BETWEEN_JUMPING + offset);
        }
    }

    public bool IsUndoable() => MoveRules.IsUndoable(prevRoutePosition, routePosition);

    public Coroutine Undo() => StartCoroutine(UndoMove());

    /// <summary>Takes the stone back to where its last move began (the match offers the roll again once every stone taken back is at rest).</summary>
    public IEnumerator UndoMove()
    {
        if (isMoving)
            yield break;
        Manager.ActivateButton(false);
        yield return new WaitForSecondsRealtime(UNDO_BEGIN_DELAY);
        StopJumping();
        nodeList[routePosition].RemoveStone(this);
        routePosition = doneSteps = prevRoutePosition;
        var target = nodeList[routePosition];
        target.PrepareForAddingStone();
        var endPoint = routePosition == 0 ? GetZeroPosition() : target.centre;
        while (MoveToNextNode(endPoint))
            yield return null;
        target.AddStone(this);
        if (Manager.ActivePlayer == stoneId)
            StartJumping(false);
    }

    /// <summary>Puts the stone at rest on its route position without animation (after loading a match).</summary>
    public virtual void WarpToCurrentPosition()
    {
        if (loadSnakeCheck)
        {
            loadSnakeCheck = false;
            var targetId = Board.CarriedTo(routePosition);
            if (targetId != routePosition)
            {
                var target = nodeList[targetId];
                wasFallen = false;
                var restingPoint = target.PrepareForAddingStone();
                if (targetId < routePosition)
                {
                    Events.RaiseTookSnake(stoneId, routePosition, targetId);
                    wasFallen = true;
                }
                else
                    Events.RaiseTookLadder(stoneId, routePosition, targetId);
                transform.position = restingPoint;
                doneSteps = routePosition = targetId;
                target.AddStone(this);
                loadSnakeCheck = false;
                Events.RaiseLandedAfterResume(stoneId, routePosition);
                return;
            }
        }
        if (routePosition <= 0)
        {
            transform.position = GetZeroPosition();
            return;
        }
        var square = nodeList[routePosition];
        square.PrepareForAddingStone();
        transform.position = square.centre;
        square.AddStone(this);
    }

    /// <summary>
    /// Where a stone on the start rests: its seat's place in the start area, where new stones wait,
    /// so that a resumed match shows its stones on the start as a new one does.
    /// </summary>
    public Vector3 GetZeroPosition() => StartPlace(nodeList[0].centre, stoneId);

    /// <summary>
    /// The start area lies under the board's bottom edge, from its left corner: the start square's
    /// width is the unit; a flag at its left end, then one place per seat side by side.
    /// </summary>
    public const float START_AREA_WIDTH = 4.3f;
    public const float START_AREA_HEIGHT = 0.9f;
    public const float START_AREA_GAP = 0.1f;
    public const float START_PLACE_SPACING = 0.95f;
    const float START_FIRST_PLACE = 0.95f;

    /// <summary>The centre of the start area, for a start square centred at startCentre left of square 1.</summary>
    public static Vector3 StartAreaCentre(Vector3 startCentre) =>
        startCentre + new Vector3(0.5f + START_AREA_WIDTH / 2, -0.5f - START_AREA_GAP - START_AREA_HEIGHT / 2, 0);

    /// <summary>The place in the start area that a seat's stone waits on.</summary>
    public static Vector3 StartPlace(Vector3 startCentre, int seat)
    {
        var area = StartAreaCentre(startCentre);
        var left = area.X - START_AREA_WIDTH / 2;
        return new Vector3(left + START_FIRST_PLACE + seat % 4 * START_PLACE_SPACING, area.Y, startCentre.Z);
    }
}
