namespace ArtGen;

/// <summary>Which part of a loot box a sprite shows: all of it closed, only its lid, or its open base.</summary>
internal enum BoxPart
{
    Closed,
    Lid,
    Base,
}
