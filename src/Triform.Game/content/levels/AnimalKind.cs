/*
 * Lists the kinds of animal an Animals record can name.
 */
namespace Triform.Game.content.levels;

public enum AnimalKind
{
    /// <summary>
    /// Has value 0, so Animals.None holds this kind with a count of 0.
    /// </summary>
    Deer,
    Dog,
    Camel,
}
