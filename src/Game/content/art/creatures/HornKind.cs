/*
 * Names the horn shapes a creature look can ask for, with None as the zero value.
 */
namespace Zorbel.Game.Content.Art;

public enum HornKind
{
    None,
    Nubs,
    Curved,
    Great,
}
