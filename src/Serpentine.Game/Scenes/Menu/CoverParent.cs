namespace Serpentine.Game;

/// <summary>Sizes a picture to cover its parent whatever the window's shape, keeping the picture's proportions.</summary>
public sealed class CoverParent : Behaviour
{
    protected override void LateUpdate()
    {
        if (GetComponent<Image>()?.sprite is not Sprite sprite || transform.parent is not RectTransform parent || transform is not RectTransform own)
            return;
        var view = parent.rect.size;
        var picture = sprite.rect.size;
        var scale = MathF.Max(view.X / picture.X, view.Y / picture.Y);
        own.sizeDelta = picture * scale;
    }
}
