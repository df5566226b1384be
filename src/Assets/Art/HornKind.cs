/*
 * Names the horn shapes; EnemyLooks moves from Nubs through Curved to Great.
 */
namespace Zorbel.Assets.Art;

public enum HornKind
{
    None,
    Nubs,
    Curved,
    Great,
}
