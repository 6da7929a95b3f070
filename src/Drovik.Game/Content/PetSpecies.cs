/*
 * Separates dogs from cats in the Species value of each PetDefinition.
 */
namespace Drovik.Game.Content;

public enum PetSpecies
{
    Dog,
    Cat,
}
