using Zorbel.Engine;

namespace Zorbel.Game.Content;

/// <summary>The templates of the board and the battle: the unit, its HP bar, the arrow and the effects of a merge and of hits.</summary>
public static class BattleContent
{
    public static void Register(ResourceRegistry resources)
    {
        resources.Register(UnitTemplate.Path, UnitTemplate.Build);
        resources.Register(HpBarTemplate.Path, HpBarTemplate.Build);
        resources.Register(ArrowTemplate.Path, ArrowTemplate.Build);
        resources.Register(BattleEffects.MergePath, BattleEffects.Merge);
        resources.Register(BattleEffects.DamagePath, BattleEffects.Damage);
        resources.Register(BattleEffects.ArrowHitPath, BattleEffects.ArrowHit);
    }
}
