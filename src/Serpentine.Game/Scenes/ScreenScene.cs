namespace Serpentine.Game;

/// <summary>What every screen scene of the menus starts with: a camera, the services, and a canvas over the menu's backdrop.</summary>
public static class ScreenScene
{
    /// <summary>Builds them and returns the canvas for the screen's own parts.</summary>
    public static RectTransform Begin()
    {
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.backgroundColor = Color.FromHex("#1E3A5F");
        new SceneObject("AudioManager").AddComponent<AudioManager>();
        new SceneObject("AnalyticsController").AddComponent<AnalyticsController>();

        var root = (RectTransform)Canvas.Create("Canvas").transform;
        var background = UiParts.Box(root, "Background", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero).gameObject.AddComponent<Image>();
        background.gameObject.AddComponent<CoverParent>();
        background.sprite = Resources.Load<Sprite>("Images/UI/Menu/background");
        background.raycastTarget = false;
        return root;
    }
}
