namespace Drovik.Engine.Rendering;

public enum LightKind
{
    Directional,
    Point,
}
