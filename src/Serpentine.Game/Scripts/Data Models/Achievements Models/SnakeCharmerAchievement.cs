namespace Serpentine.Game;

/// <summary>Jump over snake heads within one match.</summary>
public sealed class SnakeCharmerAchievement : Achievement<SnakeCharmerAchievement>
{
    public override string ACHIEVEMENT_STRING => "snakeCharmerAchievement";
    public override int MAX_STAGE => 4;
    protected override bool DescriptionIsTemplate => true;

    /// <summary>Counts the snake heads between playerPos and the landing square, both left out.</summary>
    public void TryAdvance(IReadOnlyList<Node> nodeList, int playerPos, int rolledDice)
    {
        if (IsCompleted())
            return;
        var heads = 0;
        for (var i = playerPos + 1; i < playerPos + rolledDice && i < nodeList.Count; i++)
            if (nodeList[i].connectedNode is Node target && target.nodeId < nodeList[i].nodeId)
                heads++;
        if (heads > 0)
            CurrentStage += heads;
    }
}
