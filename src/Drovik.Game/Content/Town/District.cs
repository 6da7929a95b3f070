namespace Drovik.Game.Content.Town;

/// <summary>What a town block is used for; it decides the buildings and dressing placed on it.</summary>
public enum District
{
    Downtown,
    Midrise,
    Lowrise,
    Suburbs,
    Industrial,
    Park,
    Home,
    StuntPark,
    Harbour,
    Plaza,
}
