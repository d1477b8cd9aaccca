namespace Triform.Game.content.levels;

/// <summary>How a level places its medikits.</summary>
public enum MedikitMode
{
    /// <summary>One medikit at every medikit point.</summary>
    Fixed,

    /// <summary>All medikits together at one of the points, drawn when the level starts.</summary>
    Random,
}
