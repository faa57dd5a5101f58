namespace Serpentine.Game;

/// <summary>The shop's preview scene: the match scene's parts, run by the demonstration's own components.</summary>
public static class PreviewSceneBuilder
{
    public const int SCENE_INDEX = SceneChanger.PREVIEW_SCENE;

    public static void Build() => MatchSceneBuilder.Build(withInterface: true, preview: true);
}
