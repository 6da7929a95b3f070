using System.Numerics;

namespace Drovik.Game.Content;

/// <summary>One pet by its index; pet 0 is the one the player starts with.</summary>
public sealed record PetDefinition(
    int Id,
    string Name,
    PetSpecies Species,
    float BodyLengthM,
    float ShoulderHeightM,
    Vector4 CoatColor,
    Vector4 PatchColor,
    bool FloppyEars);
