using Zorbel.Engine;
using Zorbel.Game.Kit;

namespace Zorbel.Game.Battle;

/// <summary>The templates of the board and the battle: the unit, its HP bar, the arrow and the effects of a merge and of hits.</summary>
public static class BattleContent
{
    public static void Register(ResourceRegistry resources)
    {
        resources.RegisterTemplate(UnitTemplate.Path, UnitTemplate.Build);
        resources.RegisterTemplate(HpBarTemplate.Path, HpBarTemplate.Build);
        resources.RegisterTemplate(ArrowTemplate.Path, ArrowTemplate.Build);
        resources.RegisterTemplate(BattleEffects.MergePath, BattleEffects.Merge);
        resources.RegisterTemplate(BattleEffects.DamagePath, BattleEffects.Damage);
        resources.RegisterTemplate(BattleEffects.ArrowHitPath, BattleEffects.ArrowHit);
    }
}
