namespace Zorbel.Engine.UI;

/// <summary>Offers focus targets that are not UI objects (see <see cref="FocusNavigator.AddSource"/>), and acts when one is pressed.</summary>
public interface IFocusTargetSource
{
    /// <summary>Adds the targets that can take the focus now, with their screen rectangles.</summary>
    void AddTargets(List<FocusTarget> targets);

    /// <summary>The player pressed Enter or the pad's A on the target of <paramref name="key"/>.</summary>
    void Press(object key);
}
