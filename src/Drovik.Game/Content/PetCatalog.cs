/*
 * Holds the fixed table of pets, with Count read from the table and StartingPet naming the row the
 * player begins with.
 */
using System.Numerics;

namespace Drovik.Game.Content;

/// <summary>The pets: the starting dog (0) and the ones waiting in the world to be adopted.</summary>
public static class PetCatalog
{
    /// <summary>
    /// Must stay a valid position in All, where row 0 is Biscuit.
    /// </summary>
    public const int StartingPet = 0;

    /// <summary>
    /// Rows stand in Id order from 0, so an Id also works as a list position.
    /// </summary>
    public static IReadOnlyList<PetDefinition> All { get; } = new PetDefinition[]
    {
        new(0, "Biscuit", PetSpecies.Dog, 0.75f, 0.5f, ColorBytes.Rgb(0xc8, 0x8a, 0x4a), ColorBytes.Rgb(0xf3, 0xe3, 0xc8), true),
        new(1, "Pepper", PetSpecies.Dog, 0.85f, 0.6f, ColorBytes.Rgb(0xf5, 0xf5, 0xf0), ColorBytes.Rgb(0x22, 0x22, 0x22), false),
        new(2, "Juniper", PetSpecies.Dog, 0.95f, 0.65f, ColorBytes.Rgb(0x8d, 0x93, 0x9c), ColorBytes.Rgb(0xf0, 0xf0, 0xf0), false),
        new(3, "Marmalade", PetSpecies.Cat, 0.5f, 0.3f, ColorBytes.Rgb(0xf2, 0x8c, 0x28), ColorBytes.Rgb(0xff, 0xf1, 0xd6), false),
        new(4, "Otto", PetSpecies.Dog, 0.6f, 0.35f, ColorBytes.Rgb(0x5a, 0x3a, 0x22), ColorBytes.Rgb(0xd9, 0xa0, 0x66), true),
    };

    public static int Count => All.Count;
}
