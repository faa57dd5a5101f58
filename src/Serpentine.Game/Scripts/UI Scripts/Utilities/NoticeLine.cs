using System.Collections;

namespace Serpentine.Game;

/// <summary>
/// A short line that shows for a few seconds of real time when something the player asked for could
/// not be done; hidden again when its screen closes.
/// </summary>
public class NoticeLine : Behaviour
{
    public const float SHOW_SECONDS = 4;

    public SceneObject? line;
    Coroutine? _showing;

    public bool isShown => line is { activeSelf: true };

    public void Show()
    {
        StopCoroutine(_showing);
        line?.SetActive(true);
        _showing = StartCoroutine(HideLater());
    }

    protected override void OnDisable() => line?.SetActive(false);

    IEnumerator HideLater()
    {
        yield return new WaitForSecondsRealtime(SHOW_SECONDS);
        line?.SetActive(false);
    }
}
