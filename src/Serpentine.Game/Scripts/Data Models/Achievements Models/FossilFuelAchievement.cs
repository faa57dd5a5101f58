namespace Serpentine.Game;

/// <summary>Climb ladders on the Dinosaur board.</summary>
public sealed class FossilFuelAchievement : CountingAchievement<FossilFuelAchievement>
{
    public override string ACHIEVEMENT_STRING => "fossilFuelAchievement";
    public override int MAX_STAGE => 20;
}
