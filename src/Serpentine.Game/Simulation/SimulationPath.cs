namespace Serpentine.Game;

/// <summary>What plays a simulation's runs.</summary>
public enum SimulationPath
{
    /// <summary>The match model, one number of the seed a roll: what the command runs.</summary>
    Model,
    /// <summary>The match model on the seed's numbers in the order the match scene draws them, so that it plays the scene's matches.</summary>
    ModelOnSceneDice,
    /// <summary>The match scene's components on a headless engine a worker, frame by frame: the comparison.</summary>
    Components,
}
