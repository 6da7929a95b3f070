using Drovik.Engine.UI;

namespace Drovik.Game.Content.Icons;

/// <summary>Whether a sprite can be drawn: an icon (or its alias), a shape, or a run-time texture by key.</summary>
public static class SpriteCatalog
{
    public static bool Resolves(Sprite? sprite) =>
        sprite == null || sprite.Texture != null || Resolves(sprite.Name);

    public static bool Resolves(string name) => SpriteShapes.IsShape(name) || IconCatalog.TryGet(name, out _, out _);
}
