namespace Serpentine.Engine;

/// <summary>Fades and blocks a whole branch of the interface: alphas multiply down the hierarchy.</summary>
public sealed class CanvasGroup : Component
{
    public float alpha = 1f;
    public bool interactable = true;
    public bool blocksRaycasts = true;
}
