namespace Triform.Game.content.levels;

/// <summary>The turning props: an antenna on a roof, a fan on a post, a flag on a pole.</summary>
public enum PropKind
{
    Antenna,
    Fan,
    Flag,
}
