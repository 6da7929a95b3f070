namespace Drovik.Game.Content;

/// <summary>How a face mask sits on the head.</summary>
public enum MaskStyle
{
    /// <summary>A cloth band over the lower face.</summary>
    Bandana,

    /// <summary>Covers the whole face, with eye holes.</summary>
    Full,

    /// <summary>A band across the eyes.</summary>
    Visor,

    /// <summary>A full mask with two ears on top.</summary>
    Eared,
}
