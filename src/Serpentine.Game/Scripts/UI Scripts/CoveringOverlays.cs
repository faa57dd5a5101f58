namespace Serpentine.Game;

/// <summary>
/// Whether something the player must answer or watch covers the match: the rate-us question or an
/// advertisement. Quest cards and achievement toasts wait until it has gone, so they are seen whole.
/// </summary>
public static class CoveringOverlays
{
    public static bool AnyShown => Advertisement.isShowing || GameKeyHandler.instance is { rateUsCanvas.activeSelf: true };
}
