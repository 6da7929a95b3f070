using Drovik.Engine.Core;
using Drovik.Engine.Rendering;

namespace Drovik.Game.Scenes.MainMenu;

/// <summary>What the garage builder made: the display points, the light fixture and disco lights, the camera,
/// the character's mask objects, the close-up point and the point at the character's head the mask view circles.</summary>
public sealed record GarageSet(
    IReadOnlyList<Transform> CarPositions,
    MeshRenderer EnvLight,
    MeshRenderer[] DiscoLights,
    Transform Camera,
    IReadOnlyList<GameObject> Masks,
    Transform MaskCloseUp,
    Transform MaskOrbitPoint);
