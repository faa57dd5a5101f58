namespace Serpentine.Game;

/// <summary>Switches each hidden overlay on and straight off again when the scene starts, so it is set up before it is first opened.</summary>
public sealed class UICanvasPreloader : Behaviour
{
    public List<SceneObject> canvasesToPreload = [];

    protected override void Start()
    {
        foreach (var canvas in canvasesToPreload)
        {
            canvas.SetActive(true);
            canvas.SetActive(false);
        }
    }
}
