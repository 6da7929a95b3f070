using Drovik.Engine.Core;
using Drovik.Engine.Rendering;

namespace Drovik.Game.Scenes.MainMenu;

/// <summary>What the garage builder made: the display points, the light fixture and disco lights, the camera,
/// the character's mask objects and the close-up point.</summary>
public sealed record GarageSet(
    IReadOnlyList<Transform> CarPositions,
    MeshRenderer EnvLight,
    MeshRenderer[] DiscoLights,
    Transform Camera,
    IReadOnlyList<GameObject> Masks,
    Transform MaskCloseUp);
