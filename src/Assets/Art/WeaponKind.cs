namespace Zorbel.Assets.Art;

/// <summary>What a creature holds in its hand.</summary>
public enum WeaponKind
{
    None,
    Sword,
    Bow,
    Staff,
    Club,
    Axe,
    Slingshot,
    Wand,
}
