namespace Serpentine.Game;

/// <summary>The fade every scene changes through: a dark image over everything and the scene's <see cref="SceneChanger"/>.</summary>
public static class SceneFade
{
    public static SceneChanger Build()
    {
        var canvas = Canvas.Create("FadeCanvas", 100);
        var fade = SceneObject.CreateUI("Fade", canvas.transform);
        fade.rectTransform.Stretch();
        var image = fade.AddComponent<Image>();
        image.color = new Color(0.04f, 0.03f, 0.08f, 1);
        // the scene takes clicks as soon as it shows; the fade catches them only on the way out
        image.raycastTarget = false;
        var changer = new SceneObject("SceneChanger");
        changer.SetActive(false);
        var animator = fade.AddComponent<FadeAnimator>();
        animator.fadeImage = image;
        var sceneChanger = changer.AddComponent<SceneChanger>();
        sceneChanger.animator = animator;
        changer.SetActive(true);
        return sceneChanger;
    }
}
