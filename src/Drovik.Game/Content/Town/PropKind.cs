namespace Drovik.Game.Content.Town;

/// <summary>Things the car can knock over; they stand back up a few seconds later.</summary>
public enum PropKind
{
    Cone,
    Barrel,
    Crate,
    Tyres,
    Bin,
}
