namespace Serpentine.Game;

/// <summary>Take a snake and a ladder with human stones in one match.</summary>
public sealed class SnakeAndLadderQuest : Quest
{
    static readonly PerEngine<SnakeAndLadderQuest> _instance = new(() => new SnakeAndLadderQuest());

    SnakeAndLadderQuest()
    {
    }

    public static SnakeAndLadderQuest Instance => _instance.value;

    public override string QUEST_STRING => "snakeAndLadderQuest";

    string TOOK_SNAKE_STRING => QUEST_STRING + "_tookSnake";

    string TOOK_LADDER_STRING => QUEST_STRING + "_tookLadder";

    string ADVANCED_THIS_GAME_STRING => QUEST_STRING + "_advancedThisGame";

    protected override float REWARD_PER_STAGE => 3;

    public bool TookSnake
    {
        get => Prefs.GetInt(TOOK_SNAKE_STRING, 0) == 1;
        private set => Prefs.SetInt(TOOK_SNAKE_STRING, value ? 1 : 0);
    }

    public bool TookLadder
    {
        get => Prefs.GetInt(TOOK_LADDER_STRING, 0) == 1;
        private set => Prefs.SetInt(TOOK_LADDER_STRING, value ? 1 : 0);
    }

    public bool AdvancedThisGame
    {
        get => Prefs.GetInt(ADVANCED_THIS_GAME_STRING, 0) == 1;
        private set => Prefs.SetInt(ADVANCED_THIS_GAME_STRING, value ? 1 : 0);
    }

    public override void ResetQuest()
    {
        base.ResetQuest();
        ResetForThisGame();
    }

    /// <summary>Only a snake and a ladder in one match count, through <see cref="TryAdvance"/>.</summary>
    public override void Advance()
    {
    }

    /// <summary>A new match: nothing taken yet.</summary>
    public void ResetForThisGame()
    {
        TookSnake = false;
        TookLadder = false;
        AdvancedThisGame = false;
    }

    /// <summary>Notes a snake or a ladder; the first match with both counts once, even when the quest is inactive.</summary>
    public void TryAdvance(bool tookSnake, bool tookLadder)
    {
        if (tookSnake)
            TookSnake = true;
        else if (tookLadder)
            TookLadder = true;
        if (TookSnake && TookLadder && !AdvancedThisGame)
        {
            base.Advance();
            AdvancedThisGame = true;
        }
    }
}
